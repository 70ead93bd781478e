using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class TapSequenceRuleTests
{
    private const string Behind = "Shell comes out behind the tap area of Stone, which would take its clicks.";

    /// <summary>A stone two units wide with a shell under it, which comes out at x and z.</summary>
    [Theory]
    [InlineData(0, -0.1f, "")]
    [InlineData(3, 0.1f, "")]
    [InlineData(0, 0, Behind)]
    [InlineData(1, 0.1f, Behind)]
    public void A_thing_must_come_out_in_front_of_the_tap_areas_before_it(float x, float z, string fault) =>
        Headless.Run(game =>
        {
            TestContent.Add("stage/Figure.yaml", "type: SkeletonData\nbones: {root: }");
            TestContent.Add("stage/Taps.yaml", $$$"""
                TapMiniGame:
                  resultSpawnTarget: .
                  tapItems: [{item: Stone, nextItemPosition: Out, hintTarget: Stone}, {item: Shell, hintTarget: Shell}]
                children:
                  Out: {position: [{{{x}}}, 0, {{{z}}}]}
                  Stone: {BoxCollider2D: {size: 2}, Skeleton: {data: stage/Figure}, TransformingItem: {skeleton: .}}
                  Shell:
                    position: [0, 0, 0.5]
                    BoxCollider2D: {size: 2}
                    Skeleton: {data: stage/Figure}
                    TransformingItem: {skeleton: .}
                """);

            Assert.Equal(fault, string.Join("\n", new TapSequenceRule().Check().Select(f => f.Message.Split(": ", 2)[1])));
        });
}
