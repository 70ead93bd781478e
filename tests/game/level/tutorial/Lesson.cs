using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.Screens;
using Vesk.Tutorial;
using Vesk.UI;

namespace Vesk.Tests.Tutorials;

/// <summary>The shipped game from a fresh install in a 1600 x 900 window, with its tutorials played by clicks.</summary>
internal static class Lesson
{
    public static GameOptions Options { get; } = new() { ScreenWidth = 1600, ScreenHeight = 900 };

    public static TutorialViews? Overlay =>
        Scenes.FindComponents<TutorialViews>().FirstOrDefault(overlay => overlay.SceneObject.ActiveInHierarchy);

    public static TutorialService Tutoring => Services.Require<TutorialService>();

    public static CoreGamePage LevelPage => PageManager.GetPage<CoreGamePage>()!;

    public static CoreGameService Level => Services.Require<CoreGameService>();

    public static ItemFinderSubService Finder => Level.RequireSubService<ItemFinderSubService>();

    public static int ItemsLeft => Level.RequireSubService<LevelTargetsSubService>().ItemsLeft;

    public static int HardTutorialsDone => Service.Data.Tutorial.CompletedHardTutorials;

    public static void Start(HeadlessGame game)
    {
        Boot.KeepShippedTutorials();
        game.OpenLoadingPage();
    }

    /// <summary>Waits for the next overlay to settle, clicks its hole or, if it has none, anywhere, and lets it go.</summary>
    public static void Answer(HeadlessGame game)
    {
        game.StepUntil(() => Overlay is not null);
        game.StepSeconds(0.6f);
        var overlay = Overlay!;
        game.Click(AimOf(overlay));
        game.StepUntil(() => !overlay.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The hard tutorial and the one after the first find, which leave seven of the eight items.</summary>
    public static void PlayFirstFind(HeadlessGame game)
    {
        Start(game);
        Answer(game);
        Answer(game);
        Answer(game);
        game.StepUntil(() => !Tutoring.IsRunning);
    }

    public static void Click(HeadlessGame game, IClickableItem thing) => game.Click(ScreenPointOf(thing.HighlightPosition));

    public static Vector2 ScreenPointOf(Vector2 onBoard) =>
        CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(onBoard.WithZ(0)).XY();

    public static Vector2 AimOf(TutorialViews overlay) =>
        overlay.GetComponentInChildren<Tutorial.Views.Mask>()!.Transform.Children
            .FirstOrDefault(child => child.Name == "MaskContainer") is { } hole
            ? CameraManager.GetCamera(hole.SceneObject)!.WorldToScreenPoint(hole.Position).XY()
            : Screen.Size / 2;

    public static bool IsShown(ResourceType booster) =>
        LevelPage.CoreViews.BoosterButtons!.GetBoosterButton(booster).SceneObject.ActiveSelf;
}
