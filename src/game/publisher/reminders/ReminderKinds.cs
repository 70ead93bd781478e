/*
 * Decides for each kind of reminder whether it applies and when it is due. The controller asks
 * IsValid first, so a kind whose feature is locked is not asked for a time. Some kinds follow a
 * timer or a stored time, others lie an hour or some days ahead, and ReminderSchedule may still
 * move the result later.
 */
using System;
using System.Linq;
using Vesk.Config;

namespace Vesk.LocalNotifications;

// A class for each kind, since the notifications library keeps one scheduler of each class.
internal sealed class DailyTaskRefreshedNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override bool IsValid() => IsUnlocked(FeatureType.Tasks);

    /// <summary>
    /// Without a timer this is the minimum time, which the controller drops.
    /// </summary>
    public override DateTime GetExecutionTime() => EndOf(Data.Tasks.GetTimer(TaskScheduleType.Daily));
}

internal sealed class WeeklyTaskRefreshedNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override bool IsValid() => IsUnlocked(FeatureType.Tasks);

    public override DateTime GetExecutionTime() => EndOf(Data.Tasks.GetTimer(TaskScheduleType.Weekly));
}

internal sealed class NewLocationUnlockedNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    /// <summary>
    /// One such location is enough; with none the result is the minimum time.
    /// </summary>
    public override DateTime GetExecutionTime() =>
        InAnHourIf(Service.Configs.Require<LocationsConfig>().ConfigsMap.Keys.Any(IsOpenAndUnplayed));

    /// <summary>
    /// A location passes with no completed level on record, or when the last one has index 0.
    /// </summary>
    private static bool IsOpenAndUnplayed(string locationId) => Data.Locations.IsUnlocked(locationId)
        && Data.Game.GetLastCompletedDataInEpisode(locationId) is null or { LevelIndex: 0 };
}

internal sealed class TasksChestReadyNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override bool IsValid() => IsUnlocked(FeatureType.Tasks);

    /// <summary>
    /// The box can be collected already, so the reminder waits an hour instead of following a
    /// timer.
    /// </summary>
    public override DateTime GetExecutionTime() => InAnHourIf(Data.Tasks.IsAnyBoxCanBeCollected());
}

internal sealed class DailyRewardAvailableNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override bool IsValid() => IsUnlocked(FeatureType.DailyRewards);

    public override DateTime GetExecutionTime() => EndOf(Data.DailyRewards.NewDayTimer);
}

internal sealed class DailyGiftAvailableNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override DateTime GetExecutionTime() => EndOf(Data.Store.RefreshTimer);
}

internal sealed class WheelOfFortuneAvailableNotification(LocalNotificationConfig config)
    : BaseLocalNotification(config)
{
    public override bool IsValid() => IsUnlocked(FeatureType.WheelOfFortune);

    /// <summary>
    /// Already a point in time, not a time left, so Now is not added.
    /// </summary>
    public override DateTime GetExecutionTime() => Data.WheelOfFortune.NextRefreshTime;
}

internal sealed class Retention1DayNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    /// <summary>
    /// Counted from the call: a pause on Monday at 22:00 asks for Tuesday at 22:00, which
    /// ReminderSchedule moves to Wednesday at 09:00.
    /// </summary>
    public override DateTime GetExecutionTime() => Now.AddDays(1);
}

internal sealed class Retention3DayNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    /// <summary>
    /// A pause at 08:10 asks for 08:10 three days on, which becomes 09:00 that day.
    /// </summary>
    public override DateTime GetExecutionTime() => Now.AddDays(3);
}

internal sealed class Retention7DayNotification(LocalNotificationConfig config) : BaseLocalNotification(config)
{
    public override DateTime GetExecutionTime() => Now.AddDays(7);
}
