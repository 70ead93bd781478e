using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tutorial;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Plays the tutorials as a player does, on the game's own side: a click anywhere where the mentor waits for one,
/// a click on the highlighted hole where there is one, and the steps of a mini-game where its hints show them.
/// </summary>
internal static class Tutor
{
    /// <summary>The overlay fades in, and a tutorial that is about to start takes a frame or two to show.</summary>
    private const float Pause = 0.6f;

    /// <summary>
    /// True also while the next tutorial only waits for its level, or while the level's own lesson waits for its page
    /// to count as open, which it does only after the location's welcome: the lesson then comes over the board at once.
    /// </summary>
    public static bool IsPlaying => Services.Initialized
        && (Services.Require<TutorialService>().IsRunning || IsLessonDue);

    private static bool IsLessonDue => PageManager.IsTop<CoreGamePage>()
        && PageManager.GetPage<CoreGamePage>() is { IsInteractable: false }
        && Service.Configs.Require<TutorialConfig>().SoftRunners
            .Any(runner => runner is LevelSoftTutorialRunner { IsCompleted: false, IsForSelectedLevel: true });

    public static TutorialViews? Overlay =>
        Scenes.FindComponents<TutorialViews>().FirstOrDefault(overlay => overlay.SceneObject.ActiveInHierarchy);

    private static Hands Hands => Hands.Current;

    /// <summary>
    /// Until no tutorial is playing, or so many steps are played. In the first case it finishes the hint that a
    /// tutorial had the player start.
    /// </summary>
    /// <param name="pictures">Where to save a screenshot of each step before it is played, if anywhere.</param>
    /// <returns>How many steps it played.</returns>
    public static int Follow(string? pictures = null, int taken = 0, int most = int.MaxValue)
    {
        var moves = 0;
        while (moves < most && WaitForMove() is { } overlay)
        {
            moves++;
            if (pictures is not null)
                Capture(Path.Combine(pictures, $"{taken + moves:00}-tutorial.png"));
            // A tutorial that shows a mini-game's own hints waits for the game to be solved.
            if (ScenarioPlayer.HintedGame() is { } game)
                ScenarioPlayer.SolveAsHinted(game);
            else
                Hands.Click(AimOf(overlay));
            Hands.Until(() => !overlay.SceneObject.ActiveInHierarchy, "the tutorial's overlay to go");
        }

        if (moves is > 0 && moves < most)
            FinishHint();
        return moves;
    }

    /// <summary>
    /// Until the condition holds with no tutorial playing. A tutorial that starts meanwhile is played, and news that
    /// the level puts up meanwhile is taken.
    /// </summary>
    public static void Until(Func<bool> condition, string what)
    {
        bool tookNews;
        do
        {
            Follow();
            Hands.Until(() => condition() || IsPlaying || News.IsShown, what);
            tookNews = !condition() && News.Take();
        }
        while (IsPlaying || tookNews);
    }

    /// <summary>The next overlay that waits for the player, or null once no tutorial is playing.</summary>
    public static TutorialViews? WaitForMove()
    {
        while (IsPlaying)
        {
            TutorialViews? overlay = null;
            Hands.Until(() => (Eyes.IsStill && (overlay = Overlay) is not null) || !IsPlaying, "the tutorial's next step");
            Hands.Wait(Pause);
            if (overlay is { SceneObject.ActiveInHierarchy: true })
                return overlay;
        }

        return null;
    }

    /// <summary>The hole's middle, or that of the screen if the overlay has none.</summary>
    public static Vector2 AimOf(TutorialViews overlay)
    {
        var hole = overlay.GetComponentInChildren<Vesk.Tutorial.Views.Mask>()!.Transform.Children
            .FirstOrDefault(child => child.Name == "MaskContainer" && child.SceneObject.ActiveSelf);
        return hole is null
            ? Screen.Size / 2
            : CameraManager.GetCamera(hole.SceneObject)!.WorldToScreenPoint(hole.Position).XY();
    }

    /// <summary>Clicks the item that a hint shows, if one is shown.</summary>
    public static void FinishHint()
    {
        var hint = (HintBooster?)Eyes.Level?.RequireSubService<BoostersSubService>().GetBooster(ResourceType.HintBooster);
        if (hint is not { UseInProgress: true, HighlightedItem: ItemView item })
            return;

        Vector2? point = null;
        Hands.Until(() => (point = Eyes.FindClickPoint(item)) is not null, "the hinted item");
        Hands.Click(point!.Value);
    }

    private static void Capture(string file) => Application.GetFacility<GlGraphics>().Capture().SavePng(file);
}
