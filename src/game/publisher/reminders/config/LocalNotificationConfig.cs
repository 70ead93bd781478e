/*
 * Describes one reminder: its kind, its rank in the booking order and its wordings.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LocalNotificationConfig
{
    public string Id { get; } = null!;

    public int Priority { get; }

    public LocalNotificationType Type { get; }

    /// <summary>
    /// Needs at least one entry, since BaseLocalNotification picks one by index when it is built.
    /// </summary>
    public LocalNotificationMessage[] Messages { get; } = [];
}
