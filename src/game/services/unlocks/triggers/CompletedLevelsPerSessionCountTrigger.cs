/*
 * Counts Game.LevelCompleted events in memory, from zero, and compares the count with the
 * configured number until the condition is met.
 */
using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Compares the number of levels completed since the trigger was made.</summary>
internal sealed class CompletedLevelsPerSessionCountTrigger : BaseTrigger
{
    private readonly string _operator;
    private readonly int _totalLevels;
    private int _currentLevels;

    public CompletedLevelsPerSessionCountTrigger(TriggerConfig config)
    {
        (_operator, _totalLevels) = (config.Params[0], ParseNumber(config.Params[1]));
        // Checked at zero levels too: ">= 0" is met at once and never subscribes, while ">= 3"
        // waits for the third completion.
        IsCompleted = IsMet;
        if (!IsCompleted)
            Game.LevelCompleted += OnLevelCompleted;
    }

    private bool IsMet => Comparison.IsValid(_currentLevels, _operator, _totalLevels);

    private void OnLevelCompleted(string levelId)
    {
        _currentLevels++;
        if (!IsMet)
            return;

        Game.LevelCompleted -= OnLevelCompleted;
        OnCompleted();
    }
}
