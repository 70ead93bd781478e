using Quillmar.Engine;
using Vesk.Core;
using Vesk.UI;

namespace Vesk.Tutorial;

/// <summary>
/// A soft tutorial that starts when its level comes into play: when the level page opens for it, or when the victory's
/// next-level button reloads into it.
/// </summary>
public abstract class LevelSoftTutorialRunner : SoftTutorialRunner
{
    [Authored]
    public string EpisodeId { get; } = "";

    [Authored]
    public string LevelId { get; } = "";

    /// <summary>The level being played is its own.</summary>
    public bool IsForSelectedLevel =>
        Service.Data.Game is { } game && game.SelectedEpisodeID == EpisodeId && game.SelectedLevelID == LevelId;

    protected override void OnPrepared()
    {
        Page.OpenCompleted += OnPageOpenCompleted;
        CoreGameController.Reloaded += OnGameReloaded;
    }

    private void OnPageOpenCompleted(Page page)
    {
        if (page is CoreGamePage)
            OnGameReloaded();
    }

    private void OnGameReloaded()
    {
        if (!IsForSelectedLevel)
            return;

        Page.OpenCompleted -= OnPageOpenCompleted;
        CoreGameController.Reloaded -= OnGameReloaded;
        Start();
    }
}
