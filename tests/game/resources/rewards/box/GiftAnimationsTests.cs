/*
 * Plays the opening of a gift box and compares its parts at chosen moments: at rest, halfway
 * through the pop, when the particles start, at the end and after a reset.
 */
using System.Numerics;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.StoreViews;

public sealed class GiftAnimationsTests
{
    [Fact]
    public void The_gift_pops_throws_its_lid_and_glows_and_a_second_start_goes_on_from_there() => Headless.Run(game =>
    {
        game.StartGame();
        var gift = game.Row<GiftAnimations>("ui/rewards/GiftBox");
        var (box, lid) = (gift.At<Transform>("Box"), gift.At<Transform>("Box/LidPivot/Lid"));
        var (burst, glow) = (gift.At<ParticleSystem>("Burst"), gift.At<ParticleSystem>("Sparkles"));
        game.Step(2);
        Assert.Equal((0.4f, false, false), (box.LocalScale.X, burst.IsPlaying, glow.IsPlaying));

        gift.PlayOpenAnimation();
        game.StepSeconds(0.1f);
        // Taken 0.1 seconds in, while the box is still growing from 0.4 to 1. If the second start
        // began afresh, the scale would fall below this value.
        var popping = box.LocalScale.X;
        gift.PlayOpenAnimation();
        game.Step();
        Assert.InRange(box.LocalScale.X, popping, 1);

        game.StepSeconds(0.6f);
        Assert.True(burst.IsPlaying && glow.IsPlaying);
        game.StepSeconds(1);
        Assert.Equal(Vector3.One, box.LocalScale);
        Near.Equal(new Vector3(3.1f, 2.4f, 0), lid.LocalPosition);
        Assert.Equal(-30, lid.LocalEulerAngles.Z, 0.01f);

        // Resetting acts at once, with no step needed before the lid and glow are checked.
        gift.ResetAnimation();
        Assert.Equal((Vector3.Zero, 0, false), (lid.LocalPosition, lid.LocalEulerAngles.Z, glow.IsPlaying));
    });
}
