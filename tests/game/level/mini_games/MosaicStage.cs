using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Vesk.Tutorial;

namespace Vesk.Tests.MiniGames;

/// <summary>
/// A level of one crab and one mosaic, unique id 7, whose result is a pearl. Pieces are named P0, P1 and so on, each a
/// 2 by 2 square; the picture flies to its "Target" at (20, -10, 0).
/// </summary>
internal static class MosaicStage
{
    public const string Level = """
        items: [{uniqueID: 1, id: Crab, enabledInitially: true, zoneID: 5, localPosition: [30, 20]}]
        targets: [{itemID: Crab, amount: 1}, {itemID: Pearl, amount: 1}]
        miniGames: [{uniqueGameID: 7, id: Mosaic, resultItemID: Pearl, zoneID: 5}]
        """;

    /// <summary>Each piece as "x, y" of its start, then its further fields, as "connectableTargetIds: [1]".</summary>
    public static void Add(string kind, string[] pieces, string fields = "", string children = "")
    {
        var names = string.Join(", ", pieces.Select((_, i) => $"P{i}"));
        var lines = pieces.Select((piece, i) =>
        {
            var (at, rest) = piece.IndexOf(';') is var cut and >= 0 ? (piece[..cut], piece[(cut + 1)..]) : (piece, "");
            return $"  P{i}: {{position: [{at}], Image: {{size: 2}}, MosaicPiece: {{image: ., {rest}}}}}";
        });
        TestContent.Add("stage/Mosaic.yaml", $$"""
            layer: 7
            {{kind}}: {resultSpawnTarget: Target, flyTarget: Target, mosaicPieces: [{{names}}], {{fields}}}
            children:
              Target: {position: [20, -10, 0]}
            {{string.Join("\n", lines)}}
            {{children}}
            """);
        Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Mosaic: stage/Mosaic}");
    }

    public static T Mosaic<T>(this LevelStage stage)
        where T : MosaicMiniGame =>
        Services.Require<CoreGameService>().RequireSubService<MiniGamesSubService>().TryGetMiniGame(7, out var game)
            ? (T)game
            : null!;

    /// <summary>That of the level that is open, on a page or not.</summary>
    public static MosaicMiniGame Mosaic(this LevelStage stage) => stage.Mosaic<MosaicMiniGame>();

    /// <summary>The group of that piece.</summary>
    public static MosaicGroup Group(this LevelStage stage, int piece) => stage.Mosaic().MosaicPieces[piece].Group!;

    /// <summary>Puts the group down with its first piece there, and lets the drop play out.</summary>
    public static void Drop(this LevelStage stage, int piece, float x, float y)
    {
        var group = stage.Group(piece);
        var first = group.GetPieces()[0];
        group.Transform.Position += new System.Numerics.Vector3(x, y, 0) - first.Transform.Position;
        stage.Game.Await(stage.Mosaic().CheckForGroupConnections(group));
    }

    /// <summary>The pool has no hand of its own yet in the tests' content.</summary>
    public static void PoolHand()
    {
        TestContent.Add("stage/Hand.skeleton.yaml", "type: SkeletonData\nbones: {root: }\nanimations: {point: {length: 1}}");
        Recycler.Add(
            TestContent.Load<SceneObject>("""
                TutorialHandView: {handTransform: Hand, animation: Hand/Figure, pointAnimationName: point,
                                   pinchAnimationName: point, scrollStartAnimationName: point,
                                   scrollEndScoreAnimationName: point}
                children: {Hand: {children: {Figure: {Skeleton: {data: stage/Hand.skeleton}}}}}
                """),
            typeof(TutorialHandView));
    }

    public static bool IsHandOut => Scenes.FindComponents<TutorialHandView>()
        .Any(hand => hand.SceneObject.ActiveInHierarchy && hand.Transform.GetChild(0).SceneObject.ActiveSelf);
}
