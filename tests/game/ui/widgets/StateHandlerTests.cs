/*
 * Checks state handlers, which carry out a list of actions read from a template, either at once or
 * as an animation. The tests build a handler with WidgetStage.Add, apply or play it, and compare
 * the parts it targets with the values in the template. Timing tests use linear easing, so an
 * expected value can be worked out from the seconds stepped. LoopStateHandler gets the same
 * treatment for repeated playing and its ways of stopping.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class StateHandlerTests
{
    /// <summary>
    /// Spreads many kinds of action over separate children, so each result can be read by itself.
    /// OutBack and the curve with a 1.2 point overshoot on the way, which shows that a played state
    /// still lands on its exact end value. Inner is a nested handler whose only effect is to switch
    /// Glow on.
    /// </summary>
    private const string Everything = """
        FadeGroup: {spriteRenderers: [Faded]}
        StateHandler:
          actions:
            - SetLocalPositionAction: {target: Box, to: [1, 2]}
            - SetLocalScaleAction: {target: Box, to: 2, ease: OutBack}
            - SetLocalRotationAction: {target: Box, to: 90}
            - SetImageColorAction: {target: Box, to: "#f00", ease: [0 0, 0.5 1.2, 1 1]}
            - SetImageSpriteAction: {image: Box, sprite: art/splash/boat}
            - SetRectSizeAction: {target: Label, to: [5, 1]}
            - SetTextColorAction: {text: Label, color: "#0f0"}
            - SetTextOutlineColorAction: {text: Label, color: "#00f"}
            - SetFadeGroupAlphaAction: {fadeGroup: ., alpha: 0.5}
            - SetComponentActiveAction: {component: Faded@SpriteRenderer, isActive: false}
            - SetSkeletalAnimation:
                skeletalAnimation: Pig
                animationParams: jump
                additionalAnimations: [{animationName: idle, loop: true}]
            - PlayStateHandlerAnimation: {stateHandler: Inner}
        children:
          Box: {position: [0, 0, -3], Image: }
          Label: {RectTransform: , SdfText: }
          Faded: {SpriteRenderer: }
          Pig: {Skeleton: {data: Pig.skeleton}}
          Glow: {active: false}
          Inner: {StateHandler: {actions: [CallAction: {event: {target: Glow, call: SetActive, with: true}}]}}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_state_ends_the_same_whether_applied_or_played(bool played) => WidgetStage.Run(stage =>
    {
        // The skeleton must be registered before the template is loaded, since Pig refers to it by
        // name.
        TestContent.Add("Pig.skeleton.yaml", SkeletonWith("jump: {length: 1}, idle: {length: 1}"));
        var state = WidgetStage.Add<StateHandler>(Everything);
        T Part<T>(string name) where T : class => state.Transform.Find(name)!.RequireComponent<T>();

        if (played)
            stage.Game.Await(state.PlayApplyAnimation().ToTask());
        else
            state.ApplyInstantly();

        var (box, label, faded) = (Part<Image>("Box"), Part<SdfText>("Label"), Part<SpriteRenderer>("Faded"));
        // The action names only x and y, so the box keeps its z of -3, while the single scale
        // number applies to all three axes.
        Assert.Equal((new Vector3(1, 2, -3), new Vector3(2)), (box.PositionLocal, box.ScaleLocal));
        Near.Equal(new Vector3(0, 0, 90), box.Transform.LocalEulerAngles);
        Assert.Equal((new Color32(255, 0, 0), false), (box.Color, box.IsSpriteMissing));
        Assert.Equal((new Color(0, 1, 0), new Color(0, 0, 1)), (label.Color, label.UnderlayColor));
        Assert.Equal(new Vector2(5, 1), label.Box.Size);
        Assert.Equal((0.5f, false), (faded.Color.A, faded.Enabled));
        Assert.True(Part<Transform>("Glow").SceneObject.ActiveSelf);
        // The jump lasts 1 second and is still current here. Another 1.1 seconds carry it past its
        // end, and the queued idle, the looping one, takes over.
        Assert.Equal("jump", Part<Skeleton>("Pig").GetCurrent()!.Animation.Name);
        stage.Game.StepSeconds(1.1f);
        Assert.True(Part<Skeleton>("Pig").GetCurrent()!.Loop);
    });

    [Fact]
    public void A_tween_waits_twice_its_delay_and_a_call_once() => WidgetStage.Run(stage =>
    {
        var state = WidgetStage.Add<StateHandler>("""
            SpriteRenderer:
            FadeGroup: {spriteRenderers: [.]}
            StateHandler:
              actions:
                - SetLocalScaleAction: {target: ., from: 0, to: 1, delay: 0.5, duration: 1, ease: Linear}
                - SetFadeGroupAlphaAction: {fadeGroup: ., from: 0, delay: 0.5, duration: 1, ease: Linear}
                - SetSceneObjectActiveAction: {sceneObject: Glow, delay: 0.5}
            children: {Glow: {active: false}}
            """);
        var (glow, sprite) = (state.Transform.GetChild(0).SceneObject, state.RequireComponent<SpriteRenderer>());

        // A tween counts its delay twice: 0.5 + 0.5 + 1 = 2 seconds. The call that activates Glow
        // waits 0.5 only, so it falls between the checks at 0.45 and 0.55.
        Assert.Equal(2, state.PlayApplyAnimation().Duration);
        stage.Game.StepSeconds(0.45f);
        Assert.False(glow.ActiveSelf);
        stage.Game.StepSeconds(0.1f);
        Assert.True(glow.ActiveSelf);
        stage.Game.StepSeconds(0.4f);
        // At 0.95 seconds neither tween has begun. The scale already holds its from value of 0,
        // but the alpha is still 1, because the fade applies its from value only when it starts.
        Assert.Equal((0, 1), (state.Transform.LocalScale.X, sprite.Color.A));
        stage.Game.StepSeconds(0.55f);
        // At 1.5 seconds both tweens are halfway, 0.5 seconds into their 1.
        Near.Equal(new Vector2(0.5f), new Vector2(state.Transform.LocalScale.X, sprite.Color.A));
    });

    [Fact]
    public void A_rotation_turns_further_each_time_and_ends_with_its_object() => WidgetStage.Run(stage =>
    {
        var state = WidgetStage.Add<StateHandler>(
            "StateHandler: {actions: [SetLocalRotationAction: {target: ., to: 40}]}");
        stage.Game.Await(state.PlayApplyAnimation().ToTask());
        stage.Game.Await(state.PlayApplyAnimation().ToTask());
        // A played rotation adds to the current angle, so two plays of 40 give 80.
        Near.Equal(new Vector3(0, 0, 80), state.Transform.LocalEulerAngles);

        var third = state.PlayApplyAnimation();
        state.SceneObject.Destroy();
        stage.Game.Step(2);
        // Destroying the object ends its running animation within two frames, so nothing goes on
        // turning a dead transform.
        Assert.False(third.IsActive);
    });

    /// <summary>
    /// The expected values fit a loop that goes out in 3 seconds, waits 1 at the end of the way out
    /// and 1 more before coming back. x is then 3 at 5 seconds, 2 at 6 and 1 at 7. Simple freezes
    /// it at 2, LastFrame is still on its way at 1 a second later, and FirstFrame returns it to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopStateHandler.StopType.Simple, 2)]
    [InlineData(LoopStateHandler.StopType.LastFrame, 1)]
    [InlineData(LoopStateHandler.StopType.FirstFrame, 0)]
    public void A_loop_runs_once_however_often_it_is_started_and_stops_where_told(
        LoopStateHandler.StopType stop, float expected) => WidgetStage.Run(stage =>
    {
        var loop = WidgetStage.Add<LoopStateHandler>("""
            LoopStateHandler:
              playWhenEnabled: true
              loopInterval: 1
              actions: [SetLocalPositionAction: {target: ., to: [3, 0], duration: 3, ease: Linear}]
            """);
        // The loop already runs because of playWhenEnabled; this second start must not add another
        // or shift its timing.
        loop.PlayLoop();
        stage.Game.StepSeconds(6);

        loop.Stop(stop);
        stage.Game.StepSeconds(1);

        Assert.Equal(expected, loop.Transform.LocalPosition.X, 0.01f);
    });

    /// <summary>
    /// Takes the inside of a YAML map and adds the braces itself: "jump: {length: 1}" becomes
    /// "animations: {jump: {length: 1}}".
    /// </summary>
    internal static string SkeletonWith(string animations) =>
        $"type: SkeletonData\nbones: {{root: }}\nanimations: {{{animations}}}";
}
