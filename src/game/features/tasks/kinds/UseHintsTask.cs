/*
 * Watches every resource change and lets IsBoosterSpent pick out the ones that count. A change
 * adds one step however large it is, until OnComplete removes the listener.
 */
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts the use of any booster, not only of hints.</summary>
public sealed class UseHintsTask : BaseTask
{
    public UseHintsTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => Resources.Changed += OnResourceChanged;

    protected override void OnComplete() => Resources.Changed -= OnResourceChanged;

    private void OnResourceChanged(ResourceType resource, int before, int after)
    {
        if (IsBoosterSpent(resource, before, after))
            Progress++;
    }
}
