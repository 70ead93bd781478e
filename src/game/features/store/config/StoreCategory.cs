namespace Vesk.Config;

/// <summary>Saves hold these numbers. The four offers fill the box that an empty booster opens.</summary>
public enum StoreCategory
{
    NoAds = 0,
    Bundles = 1,
    WandBooster = 2,
    Gems = 3,
    Bucks = 4,
    MixedBoosters = 5,
    DailyGift = 6,
    WandBoosterOffer = 7,
    HintBoosterOffer = 8,
    PointerBoosterOffer = 9,
    MagnetBoosterOffer = 10,
    Stars = 11,
}
