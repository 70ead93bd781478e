namespace Quillmar;

/// <summary>One kind of reminder.</summary>
public interface INotificationScheduler
{
    void Execute(INotificationsManager manager);
}
