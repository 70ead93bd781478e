using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class MotionTests
{
    [Fact]
    public void Restarting_in_mid_run_does_not_add_up() => Headless.Run(game =>
    {
        var motion = TestContent.Instantiate("""
            Motion:
              effects:
                - ScaleEffect: {to: 1, relative: true, duration: 1, ease: [0 0, 0.5 1, 1 0]}
                - RotateEffect: {from: -5, to: 5, duration: 0.1, loops: 4, loopType: Yoyo}
            """).RequireComponent<Motion>();
        for (var click = 0; click < 3; click++)
        {
            motion.Restart();
            game.Leap(0.5f);
            Assert.Equal(new Vector3(2, 2, 1), motion.Transform.LocalScale);
        }

        motion.Play();
        game.Leap(0.5f);
        Assert.Equal((false, Vector3.One), (motion.IsPlaying, motion.Transform.LocalScale));
    });

    [Fact]
    public void A_clone_moves_its_own_parts_and_puts_them_back_when_it_is_switched_off() => Headless.Run(game =>
    {
        var original = new SceneObject("Card").AddComponent<Motion>();
        var part = new SceneObject("Part", original.Transform).Transform;
        original.Effects.Add(new RotateEffect { Target = part, From = 10, To = 20, Duration = 1 });
        original.Effects.Add(new RotateEffect { Target = part, To = 40, Delay = 1, Duration = 1, Loops = Tween.Endless });
        original.PlayOnEnable = true;

        var clone = SceneObject.Instantiate(original);
        var clonedPart = clone.Transform.GetChild(0);
        Assert.Equal(10, clonedPart.LocalEulerAngles.Z);
        game.Leap(5.5f);
        Assert.Equal((30, 0), (clonedPart.LocalEulerAngles.Z, part.LocalEulerAngles.Z));

        clone.SceneObject.SetActive(false);
        game.Step();
        Assert.Equal((false, 0), (clone.IsPlaying, clonedPart.LocalEulerAngles.Z));
    });

    [Fact]
    public void A_faulty_curve_in_content_is_reported_with_its_line() => Headless.Run(_ =>
    {
        var error = Assert.Throws<ContentException>(() => TestContent.Instantiate("""
            Motion:
              effects:
                - ScaleEffect: {ease: [1 0, 0 1]}
            """));
        Assert.Matches(@"Test\.yaml\W3.*not a curve", error.Message);
    });
}
