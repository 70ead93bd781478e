namespace Quillmar;

/// <summary>The host's system notifications.</summary>
public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Gives the system's id for it.</summary>
    int Send(SystemNotification notification, string channelId);

    void CancelScheduled(int id);

    /// <summary>Whether it is scheduled or already showing.</summary>
    void Cancel(int id);

    void CancelAll();

    void RemoveAllShown();
}
