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

    /// <summary>The count of levels that meets it from below, or none for a condition that more levels cannot meet.</summary>
    private int? Goal => _operator switch
    {
        ">=" or "==" => _levels,
        ">" => _levels + 1,
        _ => null,
    };

    /// <summary>How many levels it takes, and how many are done.</summary>
    public override string GetUnlockText() => Goal is { } goal
        ? Texts.Get("LevelPreview/UnlockLevelsText", goal, Game.TotalCompletedLevels)
        : "";

    private void OnLevelCompleted(string levelId)
    {
        if (!IsMet)
            return;

        Game.LevelCompleted -= OnLevelCompleted;
        OnCompleted();
    }
}
