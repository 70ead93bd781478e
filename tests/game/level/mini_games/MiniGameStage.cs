using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

/// <summary>
/// Plays a level with one mini-game at the middle of the board, whose result item is a pearl. Its parts animate with
/// <see cref="Figure"/>: "appear" takes 0.1 s, "step1" to "step3" and "tap" 1 s each, "gone" 0.5 s, and "idle" loops.
/// </summary>
internal static class MiniGameStage
{
    public const int Id = 7;
    public const string Figure = "stage/Figure";

    /// <summary>Writes the template as "stage/Game", and opens a level that has the game.</summary>
    /// <param name="entry">More fields of the game's entry in the level, as in "isInactive: true".</param>
    public static T OpenGame<T>(this LevelStage stage, string template, string entry = "")
        where T : BaseMiniGame
    {
        stage.Open(Write(template, entry));
        Recycler.Add(ContentLibrary.Load<Template>("stage/Hand").Root, typeof(TutorialHandView));
        return stage.MiniGame<T>();
    }

    /// <summary>Writes the template as "stage/Game" and the hand, and gives the board of a level that has the game.</summary>
    public static string Write(string template, string entry = "")
    {
        TestContent.Add($"{Figure}.yaml", """
            type: SkeletonData
            bones: {root: }
            animations:
              {appear: {length: 0.1}, step1: {length: 1}, step2: {length: 1}, step3: {length: 1}, tap: {length: 1},
               gone: {length: 0.5}, idle: {length: 1}}
            """);
        TestContent.Add("stage/Game.yaml", $"layer: {LevelLayers.Location}\n{template}");
        TestContent.Add("stage/HandFigure.yaml", """
            type: SkeletonData
            bones: {root: }
            animations: {point: {length: 1}, press: {length: 1}, lift: {length: 1}}
            """);
        TestContent.Add("stage/Hand.yaml", """
            TutorialHandView: {handTransform: Hand, animation: Hand, pointAnimationName: point,
                               scrollStartAnimationName: press, scrollEndScoreAnimationName: lift}
            children: {Hand: {Skeleton: {data: stage/HandFigure}}}
            """);
        Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Game: stage/Game}");
        return Spawning.Board(1, 0).Replace("targets: [", "targets: [{itemID: Pearl, amount: 1}, ") + $$"""
            miniGames: [{uniqueGameID: {{Id}}, id: Game, resultItemID: Pearl, {{entry}}}]
            """;
    }

    public static T MiniGame<T>(this LevelStage stage)
        where T : BaseMiniGame => stage.Get<MiniGamesSubService>().TryGetMiniGame(Id, out var game) ? (T)game : null!;

    public static bool IsHandOut => Scenes.FindComponents<TutorialHandView>().Count > 0;

    public static bool IsMaskUp => Scenes.FindComponents<SimpleMaskView>().Count > 0;

    /// <summary>The name of what plays on the track, or null.</summary>
    public static string? Playing(this Component part, int track = 0) =>
        part.RequireComponent<Skeleton>().GetCurrent(track)?.Animation.Name;

    /// <summary>Clicks the middle of the thing, with the pointer.</summary>
    public static void Tap(this LevelStage stage, Component thing) => stage.Game.Click(ToScreen(thing.Transform.Position));

    /// <summary>Drags the thing by its middle to a point in the world.</summary>
    public static void DragTo(this LevelStage stage, Component thing, Vector2 to) =>
        stage.Game.Drag(ToScreen(thing.Transform.Position), ToScreen(to.WithZ(0)));

    /// <summary>Lets the game see its action object released there, exactly.</summary>
    public static void DropAt(this DraggableItem item, Vector2 at)
    {
        item.Position2D = at;
        item.OnRelease(default);
    }

    /// <summary>The hint ends as the one-second step that has just begun ends, and not before.</summary>
    public static void AssertEndsWithTheStep(this LevelStage stage, GameTask hint)
    {
        stage.Game.StepSeconds(0.9f);
        Assert.False(hint.IsCompleted);
        stage.Game.StepSeconds(0.2f);
        Assert.True(hint.IsCompleted);
    }

    /// <summary>Where the middle of the hint's cut-out, and a point on its rim, show on the screen.</summary>
    public static (Vector2 Middle, Vector2 Rim) HoleOnScreen()
    {
        var hole = Scenes.FindComponents<SimpleMaskView>().Single().GetComponentInChildren<SpriteMask>()!.Transform;
        var camera = CameraManager.GetCamera(hole.SceneObject)!;
        return (camera.WorldToScreenPoint(hole.Position).XY(),
            camera.WorldToScreenPoint(hole.Position + new Vector3(hole.LossyScale.X, 0, 0)).XY());
    }

    public static Vector2 ToScreen(Vector3 world) =>
        CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(world with { Z = 0 }).XY();

    public static int Count<T>()
        where T : Component => Scenes.FindComponents<T>().Count(component => component.IsAlive());
}
