/*
 * Holds the reminders to register, the permission questions by kind, and the limits that
 * ReminderSchedule keeps.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LocalNotificationsConfig : Record
{
    private SerializedDictionary<string, LocalNotificationConfig> _configs = [];
    private SerializedDictionary<LocalNotificationType, LocalNotificationPermissionViewConfig> _triggerViewConfigs = [];

    /// <summary>In minutes.</summary>
    public int FirstNotificationDelay { get; }

    /// <summary>In minutes.</summary>
    public int IntervalBetweenNotifications { get; }

    /// <summary>
    /// Counted by clock hour, so 10:59 and 11:00 fall under separate caps.
    /// </summary>
    public int NotificationsPerHour { get; }

    /// <summary>
    /// Once it is reached, a reminder moves to the same time on the next day.
    /// </summary>
    public int NotificationsPerDay { get; }

    public IReadOnlyDictionary<string, LocalNotificationConfig> Configs => _configs;

    /// <summary>
    /// Null for a kind without a question, in which case ShowPermissionRequest opens nothing.
    /// </summary>
    public LocalNotificationPermissionViewConfig? GetPermissionViewConfig(LocalNotificationType notificationType) =>
        _triggerViewConfigs.GetValueOrDefault(notificationType);
}
