namespace Vesk.Tests.Scenarios;

/// <summary>The main page first, with the daily rewards open from the start.</summary>
internal static class DailyRewardEdits
{
    public static readonly ContentEdit NoFirstLevelTutorial = new(
        "config/TutorialConfig.yaml",
        "  - Level1ItemHardTutorial: {episodeId: Beach, levelId: Beach1, itemId: 1}\n",
        "  []\n");

    public static readonly ContentEdit OpenDailyRewards = new(
        "config/FeatureUnlockConfig.yaml", "[FeatureUnlockItemCollected DailyRewards FeatureCalendar]", "[Initial]");
}
