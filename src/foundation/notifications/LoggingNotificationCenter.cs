/*
 * Writes each request to the log and does nothing else, so callers need no special case when the
 * host has no notifications.
 */
using Quillmar.Engine;

namespace Quillmar;

/// <summary>For a host without system notifications.</summary>
internal sealed class LoggingNotificationCenter : INotificationCenter
{
    /// <summary>
    /// The first id is 1, and counting starts over with each instance.
    /// </summary>
    private int _lastId;

    public void RegisterChannel(NotificationChannel channel) => Note($"Channel '{channel.Name}'");

    public int Send(SystemNotification notification, string channelId)
    {
        // The increment happens inside the message, so the id logged is the one returned.
        Note($"{++_lastId} at {notification.FireTime:s}: {notification.Title} - {notification.Text}");
        return _lastId;
    }

    public void CancelScheduled(int id) => Cancel(id);

    public void Cancel(int id) => Note($"{id} cancelled");

    public void CancelAll() => Note("All cancelled");

    public void RemoveAllShown() => Note("Those showing removed");

    private static void Note(string text) => Log.Info($"[Notifications] {text}");
}
