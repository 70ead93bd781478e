/*
 * Names the kinds of reminder, by which the factory picks a class and the config a permission
 * question.
 */
namespace Vesk.Config;

public enum LocalNotificationType
{
    DailyTaskRefreshed,
    WeeklyTaskRefreshed,
    NewLocationUnlocked,
    TasksChestReady,
    DailyRewardAvailable,
    DailyGiftAvailable,
    WheelOfFortuneAvailable,
    Retention1Day,
    Retention3Day,
    Retention7Day,
}
