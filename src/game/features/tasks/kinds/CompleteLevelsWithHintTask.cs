using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>
/// Counts the levels that took no more boosters than the second parameter allows. Boosters add up from one completed
/// level to the next, so leaving a level and coming back does not wipe the slate.
/// </summary>
public sealed class CompleteLevelsWithHintTask : CompleteLevelsTask
{
    private const int UsedHintsEntry = 1;

    private readonly int _maxUsedHints;

    public CompleteLevelsWithHintTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType)
    {
        _maxUsedHints = ParseNumber(config.Param2) ?? 0;
        Resources.Changed += OnResourceChanged;
    }

    private bool HasUsedHints => CurrentProgresses.Count > UsedHintsEntry;

    private int UsedHints => HasUsedHints ? CurrentProgresses[UsedHintsEntry] : 0;

    protected override void OnComplete()
    {
        Resources.Changed -= OnResourceChanged;
        base.OnComplete();
    }

    protected override void OnGameCompleted(string levelID)
    {
        if (UsedHints <= _maxUsedHints)
            base.OnGameCompleted(levelID);
        if (!HasUsedHints)
            return;

        CurrentProgresses.RemoveAt(UsedHintsEntry);
        RequestProgressSave();
    }

    private void OnResourceChanged(ResourceType resource, int before, int after)
    {
        if (!IsBoosterSpent(resource, before, after))
            return;

        if (!HasUsedHints)
            CurrentProgresses.Add(0);
        CurrentProgresses[UsedHintsEntry]++;
        RequestProgressSave();
    }
}
