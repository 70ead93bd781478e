/*
 * Guards the class and field names in players' existing save files against renaming. The list of
 * released names is split into lines, each line's class is looked up in the game's assembly, and
 * the names of its saved fields, taken from SampleRecords.FieldsOf, are compared with the line. A
 * class or field missing from the list is not checked, so a newly released one has to be added by
 * hand.
 */
using System.Linq;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests;

/// <summary>
/// Each line of the list is a class, a colon and its fields in order, split by single spaces. A
/// line that starts with two spaces continues the one above: removing the line break and one space
/// joins FacebookRewardClaimed and InstagramRewardClaimed with the other space between them.
/// </summary>
public sealed class SaveCompatibilityTests
{
    /// <summary>What players' files hold. A field may be added at the end of a record; nothing here may change.</summary>
    private const string Released = """
        CommonData: SessionsCount RateUsAccepted RateUsLastShowDate NotificationsPermissionLastShowDate LifetimeDuration
        GameData: LastCompletedLevelDataByEpisode
        LastCompletedLevelData: LevelID LevelIndex
        ResourcesData: Resources InitialResourcesAdded
        ResourceData: Amount
        SettingsData: SoundEnabled MusicEnabled VibrationEnabled NotificationsEnabled FacebookRewardClaimed
          InstagramRewardClaimed SelectedLocaleID
        TutorialData: CurrentHardTutorialIndex CompletedSoftTutorialIds
        StoreData: LastRefreshTime CategoryCooldowns CategoryAdRefreshes ItemsData SlotRefreshTimers NoAdsPurchased
        StoreItemData: Category PurchasesAmount FreeClaimsAmount AdsClaimsAmount
        LocationsData: UnlockAnimationsSeen WaitUnlockLocationId VictoryUnlockTextSeen BoughtPremium StarredLocations
          StarChanceByLocation
        DailyTasks.TasksData: NextResetDates HandlerDatas
        DailyTasks.ScheduleTypeData: LastUsedTaskIds CurrentTaskIds CollectedTasks CollectedBoxes CollectedPoints
          TaskProgresesByIDs
        DailyRewardsData: SelectedSetId LastClaimDate ClaimedDaysOfWeek ClaimedDaysOfTrophyRoad CollectedTrophyRoadRewards
        WelcomeBackData: LastLoginDate LongestAbsenceCount
        WheelOfFortuneData: FreeSpinsLeft LastDailyUpdateDate TotalSpinsCount CurrentRewards
        WheelOfFortuneRewardData: ResourceType Amount DropChance
        PiggyBankData: StartTime Progress IsPurchased PurchaseTime PopupSeen
        CollectionsData: Progresses CollectionItemSpawnPoints SpawnedCollectionItems
        CollectionProgressData: FreeRewardClaimed PremiumRewardClaimed ClaimedItems
        FeatureUnlockData: UnlockedFeatures WaitedUnlockAnimationsFeatures
        Vesk.Core.ItemsSpawnerSaveData: SpawnedItemIDs CollectedItemIDs
        Vesk.Core.ProgressObserveSaveData: GlobalCollectData ZoneCollectDatas ItemsCollectedByZone
          GlobalItemsCollectedAmount
        Vesk.Core.CollectedPercentageData: _maxItemsCount _currentItemsCount _percentageLeft
        Vesk.Core.LevelTargetsSaveData: Targets ItemsCollected FoundFeatureItems
        Vesk.Core.TargetSaveData: ItemID InitialAmount AmountLeft
        Vesk.Core.InteractiveObjectsSaveData: InteractedObjectDatas
        Vesk.Core.InteractiveObjectData: ItemsSpawned ItemsCollected
        Vesk.Core.MiniGamesSaveData: MiniGameDatas
        Vesk.Core.MiniGameSaveData: Completed ItemCollected
        Vesk.Core.SpawnersSaveData: Value
        Vesk.Core.SpawnerSaveData: TriggersData
        Vesk.Core.ItemsCollectedData: CurrentAmount
        Vesk.Core.TimeElapsedTriggerData: SecondsLeft
        Vesk.Core.CurrencyObjectsSaveData: Value
        Vesk.Core.CurrencyObjectSaveData: IsCollected TriggersData
        LevelRewardsData: Owed CompletedLevels
        OwedReward: Resource Amount IsBeingPaid BalanceBefore
        """;

    // A rename compiles and round-trips, and would quietly cost every player what the field held.
    [Fact]
    public void No_saved_class_or_field_has_been_renamed() => Assert.All(Released.Replace("\n ", "").Split('\n'), line =>
    {
        // A name is tried under Vesk.Data first, then as written: DailyTasks.TasksData is found as
        // Vesk.Data.DailyTasks.TasksData, while Vesk.Core.TargetSaveData needs the second lookup.
        // If both fail, throwOnError makes the renamed or moved class fail the test.
        var (name, fields) = (line.Split(": ")[0], line.Split(": ")[1].Split(' '));
        var type = typeof(Storage).Assembly.GetType($"Vesk.Data.{name}")
            ?? typeof(Storage).Assembly.GetType(name, throwOnError: true)!;

        // Take cuts the real fields to the listed number, so one added after Amount in
        // ResourceData passes, while one put before it fails. FieldsOf gives a class's own fields
        // before those of its base.
        Assert.Equal(fields, SampleRecords.FieldsOf(type).Select(saved => saved.Name).Take(fields.Length));
    });
}
