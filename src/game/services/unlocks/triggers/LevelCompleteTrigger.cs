using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Met when so many levels of one episode are completed.</summary>
internal sealed class LevelCompleteTrigger : BaseTrigger
{
    private readonly string _episodeId;
    private readonly int _level;

    public LevelCompleteTrigger(TriggerConfig config)
    {
        (_episodeId, _level) = (config.Params[0], ParseNumber(config.Params[1]));
        IsCompleted = IsMet;
        if (!IsCompleted)
            Game.GameControllerCompleted += OnLevelCompleted;
    }

    private bool IsMet => Game.GetLastCompletedDataInEpisode(_episodeId)?.LevelIndex >= _level;

    // An episode has the id of its location.
    public override string GetUnlockText() => Texts.Get("LevelPreview/UnlockText", _level, NameOfLocation(_episodeId));

    private void OnLevelCompleted(string levelId)
    {
        if (!IsMet)
            return;

        Game.GameControllerCompleted -= OnLevelCompleted;
        OnCompleted();
    }
}
