/*
 * Steps a headless game and resizes it to check that ScreenUtility reports a new size once, with
 * the safe area already updated.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class ScreenUtilityTests
{
    [Fact]
    public void The_size_is_announced_in_the_first_frame_and_then_only_when_it_changes() => Headless.Run(game =>
    {
        var seen = new List<string>();
        ScreenUtility.ResolutionChanged += size => seen.Add($"{size} {ScreenUtility.SafeArea.Width}");
        Assert.Equal(new Rect(0, 0, 1080, 1920), ScreenUtility.SafeArea);

        game.Step(3);
        game.Resize(800, 600);
        game.Step(3);

        Assert.Equal(["1080x1920 1080", "800x600 800"], seen);
        // The corners are fractions of the screen: at 800x600 they run (0,1), (1,1), (1,0), (0,0).
        Assert.Equal(new Corners(Vector3.UnitY, new(1, 1, 0), Vector3.UnitX, default), ScreenUtility.SafeAreaCorners);
    });
}
