/*
 * Shows the notification mark while any box or task can be collected. Every event subscribed in
 * Init ends in Refresh, which asks the model afresh, so no count is kept here.
 */
using Vesk.Config;
using Vesk.Data.DailyTasks;

namespace Vesk.UI;

public sealed class TasksNotificationButton : NotificationButton
{
    private static Tasks Tasks => Service.Data.Tasks;

    public override void Init()
    {
        Tasks.TaskCompleted += OnTaskCompleted;
        Tasks.TaskCollected += OnScheduleChanged;
        Tasks.BoxCollected += Refresh;
        Tasks.TaskTypeRefreshed += OnScheduleChanged;
        // The events tell only of changes, so the state at the start is read once here.
        Refresh();
    }

    public override void Unsubscribe()
    {
        Tasks.TaskCompleted -= OnTaskCompleted;
        Tasks.TaskCollected -= OnScheduleChanged;
        Tasks.BoxCollected -= Refresh;
        Tasks.TaskTypeRefreshed -= OnScheduleChanged;
    }

    private void Refresh() => SetNotificationState(Tasks.IsAnyBoxCanBeCollected() || Tasks.IsAnyTaskCanBeCollected());

    private void OnTaskCompleted(BaseTask task) => Refresh();

    private void OnScheduleChanged(TaskScheduleType schedule) => Refresh();
}
