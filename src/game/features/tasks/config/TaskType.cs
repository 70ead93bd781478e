/*
 * Selects the class that TasksFactory creates, and the description and icon in TasksConfig.
 */
namespace Vesk.Config;

public enum TaskType
{
    FindObjects,
    CompleteLevels,
    CompleteLevelsWithHint,
    CompleteLevelsInARow,
    GetDailyStoreGift,
    GetDailyReward,
    PlayLevels,
    PlayTime,
    UseHints,
    WatchAd,
    CompleteTasks,
    CompleteTaskInOneDay,
}
