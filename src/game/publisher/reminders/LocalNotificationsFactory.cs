/*
 * Turns a reminder's config into an object of the class for its type. LocalNotificationsService
 * calls it for each config at the start and registers the result.
 */
using System;
using Vesk.Config;

namespace Vesk.LocalNotifications;

public static class LocalNotificationsFactory
{
    /// <summary>
    /// A new type needs an arm here and a class of its own. Without the arm the exception leaves
    /// the service's loop, and the configs after it are not registered.
    /// </summary>
    public static BaseLocalNotification GetNotification(LocalNotificationConfig config) => config.Type switch
    {
        LocalNotificationType.DailyTaskRefreshed => new DailyTaskRefreshedNotification(config),
        LocalNotificationType.WeeklyTaskRefreshed => new WeeklyTaskRefreshedNotification(config),
        LocalNotificationType.NewLocationUnlocked => new NewLocationUnlockedNotification(config),
        LocalNotificationType.TasksChestReady => new TasksChestReadyNotification(config),
        LocalNotificationType.DailyRewardAvailable => new DailyRewardAvailableNotification(config),
        LocalNotificationType.DailyGiftAvailable => new DailyGiftAvailableNotification(config),
        LocalNotificationType.WheelOfFortuneAvailable => new WheelOfFortuneAvailableNotification(config),
        LocalNotificationType.Retention1Day => new Retention1DayNotification(config),
        LocalNotificationType.Retention3Day => new Retention3DayNotification(config),
        LocalNotificationType.Retention7Day => new Retention7DayNotification(config),
        _ => throw new ArgumentException($"Unknown notification type: {config.Type}"),
    };
}
