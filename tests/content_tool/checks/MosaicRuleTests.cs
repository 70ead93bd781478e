/*
 * Feeds MosaicRule small mosaics built from a shorthand and compares all its messages. Mosaic
 * turns the shorthand into a YAML scene, TestContent adds it, and Faults runs the rule and strips
 * each message down to its finding. The theory covers links and distances, the fact a piece that a
 * spawner lets out somewhere else.
 */
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class MosaicRuleTests
{
    /// <summary>
    /// A piece with an empty list that no other piece names may stand alone, as in the second case,
    /// but one that links only to itself breaks the picture, as in the fifth. Starts 5 units apart
    /// pass, while 4 units are already too close.
    /// </summary>
    [Theory]
    [InlineData("[1] @ 0; [0, 2] @ 5; [1] @ 10", "")]
    [InlineData("[] @ 0; [2] @ 5; [1] @ 10", "")]
    [InlineData("[1] @ 0; [2] @ 5; [1] @ 10", "Piece 0 links to piece 1, but 1 does not link back.")]
    [InlineData(
        "[1] @ 0; [0] @ 5; [3] @ 10",
        "Piece 2 links to 3, which is no piece.\nIts pieces' links do not join them all into one picture.")]
    [InlineData("[1] @ 0; [0] @ 5; [2] @ 10", "Its pieces' links do not join them all into one picture.")]
    [InlineData("[1] @ 0; [0, 2] @ 4; [1] @ 10", "Pieces 0 and 1 start within 4 units of each other.")]
    public void A_mosaic_must_be_one_linked_picture_whose_pieces_start_apart(string pieces, string fault) =>
        Headless.Run(game =>
        {
            TestContent.Add("stage/Mosaic.yaml", Mosaic("MosaicMiniGame", pieces));

            // No faults join to an empty string, so the cases with "" demand a clean result.
            Assert.Equal(fault, string.Join("\n", Faults()));
        });

    [Fact]
    public void A_piece_held_in_a_spawner_counts_where_it_is_let_out() => Headless.Run(game =>
    {
        TestContent.Add("stage/Figure.yaml", "type: SkeletonData\nbones: {root: }");
        // P2 is written at 10, 5 units from P1, which would pass. The spawner sends it to Out, at
        // 20 - 13 = 7, only 2 units from P1 at 5, hence the fault.
        TestContent.Add("stage/Mosaic.yaml", Mosaic(
            "AnimatedMosaicMiniGame",
            "[1] @ 0; [0, 2] @ 5; [1] @ 10",
            "skeleton: Figure, fadeGroup: Figure, spawners: [Box]",
            """
              Figure: {Skeleton: {data: stage/Figure}, FadeGroup: }
              Box:
                position: [20, 0]
                Skeleton: {data: stage/Figure}
                MosaicPieceSpawner: {skeleton: ., targetPosition: ./Out, targetObject: P2}
                children: {Out: {position: [-13, 0]}}
            """));

        Assert.Equal(["Pieces 1 and 2 start within 4 units of each other."], Faults());
    });

    /// <summary>
    /// Cuts at the first ': ' only, so later colons stay in the finding. A message without that
    /// separator would throw here.
    /// </summary>
    private static string[] Faults() =>
        [.. new MosaicRule().Check().Select(fault => fault.Message.Split(": ", 2)[1])];

    /// <summary>Pieces as "ids @ x", along the x axis.</summary>
    private static string Mosaic(string kind, string pieces, string fields = "", string children = "")
    {
        var parts = pieces.Split("; ").Select(piece => piece.Split(" @ ")).ToArray();
        var names = string.Join(", ", parts.Select((_, i) => $"P{i}"));
        // Inserted text is not indented again by the literal below, so each line brings its own
        // two blanks to land under 'children'. The ids already carry their brackets from the
        // shorthand.
        var lines = parts.Select((part, i) =>
            $"  P{i}: {{position: [{part[1]}, 0], Image: {{size: 2}}, "
            + $"Vesk.Core.MiniGames.MosaicPiece: {{image: ., connectableTargetIds: {part[0]}}}}}");
        return $$"""
            {{kind}}: {resultSpawnTarget: ., flyTarget: ., mosaicPieces: [{{names}}], {{fields}}}
            children:
            {{string.Join("\n", lines)}}
            {{children}}
            """;
    }
}
