using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Starts over when the player goes back to the main page.</summary>
public sealed class CompleteLevelsInARowTask : CompleteLevelsTask
{
    public CompleteLevelsInARowTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => Game.GameLeft += OnGameLeft;

    protected override void OnComplete()
    {
        Game.GameLeft -= OnGameLeft;
        base.OnComplete();
    }

    private void OnGameLeft() => Progress = 0;
}
