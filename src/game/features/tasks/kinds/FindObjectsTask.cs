/*
 * Adds one for every object found, whichever item it is, until OnComplete removes the listener
 * that the constructor added.
 */
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

public sealed class FindObjectsTask : BaseTask
{
    public FindObjectsTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => Game.ObjectFound += OnObjectFound;

    protected override void OnComplete() => Game.ObjectFound -= OnObjectFound;

    private void OnObjectFound(string itemID) => Progress++;
}
