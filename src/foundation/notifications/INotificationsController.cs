using System.Collections.Generic;

namespace Quillmar;

/// <summary>Decides over all schedulers together, in place of each booking for itself.</summary>
public interface INotificationsController
{
    void Execute(List<INotificationScheduler> schedulers, INotificationsManager manager);
}
