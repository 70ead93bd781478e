using System;

namespace Quillmar;

public interface INotificationsManager
{
    /// <summary>Books a notification for a local time. It replaces one booked earlier under the same id.</summary>
    void Register(string id, string title, string message, DateTime fireTime);
}
