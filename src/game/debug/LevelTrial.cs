using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Debug;

/// <summary>
/// A level that the host asks for in place of the first screen, for trying content: a facility that only the
/// developer tools offer, a Debug build's command line and the content tool's preview. Wins while it is offered leave
/// the player's way through the levels as it was, and the tutorials, which would hold back a fresh player's level
/// page, are left out.
/// </summary>
public sealed record LevelTrial(string LevelId)
{
    public static LevelTrial? Current => Application.FindFacility<LevelTrial>();

    /// <summary>Before the services start: the game then plays as for someone who has had them.</summary>
    public static void LeaveOutTutorials() =>
        ContentLibrary.Mount(new MemoryContentSource().Add("config/TutorialConfig.yaml", "type: TutorialConfig"));

    [StartupHook(StartupMoment.BeforeFirstScene)]
    public static void Prepare()
    {
        if (Current is not null)
            LeaveOutTutorials();
    }

    /// <summary>Opens the level's page from the loading page, once the services run. False if no level is asked for.</summary>
    /// <exception cref="ContentException">No episode plays the level.</exception>
    public static bool TryOpen()
    {
        if (Current is not { LevelId: var levelId })
            return false;

        var (episodeId, _) = Service.Configs.Require<EpisodesConfig>().Episodes
            .FirstOrDefault(episode => episode.Value.FindLevel(levelId) is not null);
        if (episodeId is null || Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelId) is null)
            throw new ContentException($"No episode plays a level '{levelId}'.");

        Service.Data.Game.OnLevelSelected(episodeId, levelId);
        Open().Forget();
        return true;
    }

    private static async GameTask Open()
    {
        var page = Service.Data.Game.SelectedGameMode == GameMode.Puzzle
            ? PageManager.Open<CorePuzzlesPage>()
            : PageManager.Open<CoreGamePage>();
        await page.WaitForShowStart();
        if (LoadingPage.LoadingTransitionScope is { } scope)
        {
            scope.Transition?.Report(1);
            scope.Dispose();
        }
    }
}
