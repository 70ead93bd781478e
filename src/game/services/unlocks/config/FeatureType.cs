namespace Vesk.Config;

/// <summary>Saves hold these numbers. An item is what the player finds on the board to open its feature.</summary>
public enum FeatureType
{
    DailyRewardsItem = 0,
    DailyRewards = 1,
    TasksItem = 2,
    Tasks = 3,
    RateUsFirstShow = 4,
    RateUsSecondShow = 5,
    WheelOfFortuneItem = 6,
    WheelOfFortune = 7,
    CollectionsItem = 8,
    Collections = 9,
    PiggyBankItem = 10,
    PiggyBank = 11,
    Banner = 12,
    InterstitialFocusLost = 13,
    InterstitialGameplayTime = 14,
    JourneyItem = 15,
    Journey = 16,
}
