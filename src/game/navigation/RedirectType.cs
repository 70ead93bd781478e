namespace Vesk.Config;

/// <summary>A place to which a button can take the player.</summary>
public enum RedirectType
{
    Classic,
    StoreDailyGift,
    DailyRewards,
    Premium,
    Tasks,
    Puzzle,
    Ad,
    StoreCategory,
    Location,
}
