/*
 * Checks the shared widget helpers: group fades, waits on skeleton animations, text cross-fades,
 * authored moves and bevelled outlines. Most tests build a widget from inline YAML, start an
 * animation and step the clock to a chosen moment, so the expected values follow from delay and
 * duration. The outline test needs no stage, as it compares computed points alone.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class HelperTests
{
    [Fact]
    public void A_group_fades_the_chosen_kinds_and_all_of_a_nested_group() => WidgetStage.Run(stage =>
    {
        var group = WidgetStage.Add<FadeGroup>("""
            FadeGroup: {images: [A], texts: [B], sdfTexts: [C], fadeGroups: [D]}
            children:
              A: {Image: {color: "#f00"}}
              B: {Text: }
              C: {SdfText: }
              D: {ParticleSystem: , FadeGroup: {particleSystems: [.]}}
            """);
        var particles = group.FadeGroups[0].ParticleSystems[0];
        // Text alpha is rounded because colours may hold eight bits a channel: half of 255 is kept
        // as 127, and 127 / 255 is 0.498.
        Vector3 Alphas() =>
            new(MathF.Round(group.Texts[0].Color.A, 2), group.SdfTexts[0].Alpha, particles.GetAlpha());

        group.SetAlpha(0.5f);
        Assert.Equal((new Color32(255, 0, 0, 127), new Vector3(0.5f)), (group.Images[0].Color, Alphas()));
        // Fading the particles must not write into the default material that other objects share.
        Assert.Equal(Color.White, Material.Default.Color);

        // Only the named kinds fade: the text goes to 0 while the SDF text and the nested group
        // stay at 0.5.
        stage.Game.Await(group.Fade(0, 0.3f, FadeGroup.FadeElements.Images | FadeGroup.FadeElements.Texts).ToTask());
        Assert.Equal((new Color32(255, 0, 0, 0), new Vector3(0, 0.5f, 0.5f)), (group.Images[0].Color, Alphas()));

        // The FadeGroup flag reaches everything in the nested group, although particle systems are
        // not named here. Black is opaque, so the particles' alpha rises to 1.
        stage.Game.Await(group.TweenColor(Color.Black, 0.3f, FadeGroup.FadeElements.FadeGroup).ToTask());
        Assert.Equal((Color.Black, new Vector3(0, 0.5f, 1)), (particles.GetColor(), Alphas()));
    });

    [Fact]
    public void A_wait_for_an_animation_ends_when_it_completes_or_is_replaced() => WidgetStage.Run(stage =>
    {
        TestContent.Add("Pig.yaml", StateHandlerTests.SkeletonWith("jump: {length: 1}"));
        var skeleton = WidgetStage.Add<Skeleton>("Skeleton: {data: Pig}");
        var first = skeleton.Play("jump");
        // The wait is taken before the next Play replaces this animation; it must then end, or its
        // awaiter would hang.
        var replaced = first.PlayAsync();

        var looping = skeleton.Play("jump", loop: true).PlayAsync();
        stage.Game.StepSeconds(0.9f);
        Assert.Equal((true, true, false), (replaced.IsCompleted, first.PlayAsync().IsCompleted, looping.IsCompleted));
        stage.Game.StepSeconds(0.2f);
        // A looping animation never finishes by itself, so its wait ends after the first pass,
        // here at one second.
        Assert.True(looping.IsCompleted);
    });

    [Fact]
    public void A_cross_fade_shows_both_texts_and_leaves_only_the_new_one() => WidgetStage.Run(stage =>
    {
        var text = WidgetStage.Add<Text>("Text: {value: old}");
        // The text is unchanged, so there is nothing to fade and no tween is returned.
        Assert.Null(text.CrossFade("old", 1));

        text.CrossFade("new", 1, delay: 0.5f);
        var copy = text.Transform.Find("CrossFade")!.RequireComponent<Text>();
        stage.Game.StepSeconds(0.75f);
        Assert.Equal(("new", "old"), (text.Value, copy.Value));
        // After the half-second delay the fade is 0.25 seconds in: the new text is at a quarter of
        // its alpha and the old copy at three quarters.
        Near.Equal(new Vector2(0.25f, 0.75f), new Vector2(text.Color.A, copy.Color.A), 0.01f);

        stage.Game.StepSeconds(1);
        Assert.Equal((1, false), (text.Color.A, copy.IsAlive()));
    });

    [Fact]
    public void Authored_moves_jump_to_their_start_and_then_wait() => WidgetStage.Run(stage =>
    {
        var thing = new SceneObject("Thing").Transform;
        thing.LocalScale = new Vector3(2, 2, 3);
        var turn = ContentReader.ReadDocument<SimpleRotationAnimationParams>(ContentNode.Parse(
            new StringReader("{startRotation: 10, finishRotation: 50, delay: 1, duration: 1}"), "turn"));

        new MoveAnimationParams { Transform = thing, StartPosition = Vector3.UnitX, Delay = 1, Duration = 1 }
            .PlayMoveAnimation();
        thing.TweenLocalRotate(turn);
        thing.TweenScaleXY(0.5f, 1);
        stage.Game.StepSeconds(0.9f);
        // At 0.9 seconds both moves are still inside their one-second delay, yet the start
        // position and angle already apply.
        Assert.Equal((Vector3.UnitX, new Vector3(0, 0, 10)), (thing.Position, thing.LocalEulerAngles));

        stage.Game.StepSeconds(1.2f);
        Assert.Equal((Vector3.Zero, new Vector3(0, 0, 50)), (thing.Position, thing.LocalEulerAngles));
        // Only X and Y are scaled; Z keeps its 3.
        Assert.Equal(new Vector3(0.5f, 0.5f, 3), thing.LocalScale);
    });

    [Fact]
    public void An_outline_is_bevelled_by_each_corners_own_radius() => Headless.Run(_ =>
    {
        // End points are kept as they are and inner corners are cut. A radius of -1 means the
        // default of 1, so the corner (4, 0) becomes (3, 0), (3.75, 0.25) and (4, 1), the middle
        // point lying halfway between the chord's centre (3.5, 0.5) and the corner.
        var config = TestContent.Load<MaskPositionsConfig>("""
            type: MaskPositionsConfig
            subdivisionLevel: 1
            pointDefaultBevelRadius: 1
            pointBevelCurve: 0.5
            points:
              corner:
                - {position: [0, 0], reverseOrder: true}
                - {position: [4, 0], bevelRadius: -1}
                - {position: [4, 4], bevelRadius: 2}
                - {position: [4, 4]}
            """);

        // The corner (4, 4) has radius 2 and starts at (4, 2), but the next point coincides with
        // it, so its far end stays at (4, 4) and the middle falls at (4, 3.5).
        Vector2[] expected =
            [new(0, 0), new(3, 0), new(3.75f, 0.25f), new(4, 1), new(4, 2), new(4, 3.5f), new(4), new(4)];
        // The first point sets reverseOrder, so GetPoints returns the outline backwards; it is
        // turned round here to compare in authored order.
        Assert.Equal(expected, Enumerable.Reverse(config.GetPoints("corner")).Select(point => point.XY()));
        Assert.Empty(config.GetPoints("unknown"));
    });
}
