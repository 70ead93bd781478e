using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Compares the number of levels completed in all episodes together.</summary>
internal sealed class CompletedLevelsTrigger : BaseTrigger
{
    private readonly string _operator;
    private readonly int _levels;

    public CompletedLevelsTrigger(TriggerConfig config)
    {
        (_operator, _levels) = (config.Params[0], ParseNumber(config.Params[1]));
        IsCompleted = IsMet;
        if (!IsCompleted)
            Game.LevelCompleted += OnLevelCompleted;
    }

    private bool IsMet => Comparison.IsValid(Game.TotalCompletedLevels, _operator, _levels);

    private void OnLevelCompleted(string levelId)
    {
        if (!IsMet)
            return;

        Game.LevelCompleted -= OnLevelCompleted;
        OnCompleted();
    }
}
