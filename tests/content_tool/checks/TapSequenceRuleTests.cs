/*
 * Checks the depth order that TapSequenceRule asks of things tapped one after another. Each case
 * builds a scene of three stones, the first at the origin and the others where the case puts them,
 * and compares the whole list of findings. Stone writes the YAML of one stone, wide enough that
 * those at the same x overlap.
 */
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class TapSequenceRuleTests
{
    /// <summary>Three stones, each coming up where the one before it is transformed: at "x z" for the second and third.</summary>
    [Theory]
    [InlineData("0 0.01", "0 0.01", "Step 1 comes up behind step 0, which a click would reach first.\nStep 2 comes up behind step 0, which a click would reach first.\nStep 2 comes up behind step 1, which a click would reach first.")]
    [InlineData("0 -0.01", "0 -0.01", "Step 2 comes up behind step 1, which a click would reach first.")]
    [InlineData("0 -0.01", "0 -0.02", "")]
    [InlineData("5 0.01", "10 0.02", "")]
    public void Each_next_thing_comes_up_in_front_of_those_it_overlaps(string second, string third, string fault) =>
        Headless.Run(game =>
        {
            TestContent.Add("stage/Figure.yaml", "type: SkeletonData\nbones: {root: }");
            // Each step names the 'Up' child of the following stone as the place where that one
            // comes up; the last step has none.
            TestContent.Add("stage/Stones.yaml", $$"""
                Vesk.Core.MiniGames.TapMiniGame:
                  resultSpawnTarget: .
                  tapItems:
                    - {item: First, nextItemPosition: Second/Up, hintTarget: First}
                    - {item: Second, nextItemPosition: Third/Up, hintTarget: Second}
                    - {item: Third, hintTarget: Third}
                children:
                  First: {{Stone("0 0")}}
                  Second: {{Stone(second)}}
                  Third: {{Stone(third)}}
                """);

            // A smaller z lies in front, and an equal z counts as behind: with both at -0.01, step
            // 2 is at fault against step 1 but not against step 0. Stones 5 units apart do not
            // overlap with boxes 2.7 wide, so their depth is free.
            Assert.Equal(fault, string.Join("\n", new TapSequenceRule().Check().Select(f => f.Message.Split(": ", 2)[1])));
        });

    private static string Stone(string at)
    {
        // Expects two numbers with a single blank between them; y stays 0.
        var (x, z) = (at.Split(' ')[0], at.Split(' ')[1]);
        return "{position: [" + x + ", 0, " + z + "], BoxCollider2D: {size: [2.7, 1.5]}, Skeleton: {data: stage/Figure}, "
            + "Vesk.Core.MiniGames.TransformingItem: {skeleton: .}, children: {Up: }}";
    }
}
