/*
 * Tests tutorial steps by playing them in small scripts and reading the notes they leave. Script
 * is a runner whose queue holds the steps it is given, and Note makes a step that adds a word to a
 * list, so the joined list shows how far the script has come. Widget tests call Start first, which
 * empties the list of hard runners, starts the services and returns the list for the notes. Time
 * moves only when a test steps the game, so the intervals below bracket the moment at which a step
 * ends.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Tests.Widgets;
using Vesk.Tutorial;
using Vesk.Tutorial.Views;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Tutorials;

/// <summary>Plays steps as a tutorial would, which it can name, being a runner itself.</summary>
public sealed partial class TutorialStepTests : TutorialRunner
{
    /// <summary>
    /// Left empty, as each test plays a queue of its own.
    /// </summary>
    protected override TutorialStepsQueue Queue { get; } = new();

    [Fact]
    public void Steps_run_one_at_a_time_and_those_that_do_not_wait_within_one_call() => WidgetStage.Run(stage =>
    {
        var notes = Start(stage.Game);
        var isPositive = false;
        var script = new Script(
            Note(notes, "first"),
            new ConditionalStep(() => isPositive, Note(notes, "positive"), Note(notes, "negative")),
            new MultiStep(Note(notes, "inner"), new WaitDelay(TimeSpan.FromSeconds(1)), Note(notes, "inner again")),
            Note(notes, "after"),
            new WaitDelayFrames(1),
            new ConditionalStep(() => false, Note(notes, "positive"), null),
            new DoAction(null),
            Note(notes, "last"));
        // The value changes after the steps are built and before they run, so the note "positive"
        // proves that the condition is asked at run time.
        isPositive = true;
        script.Start();
        Assert.Equal("first positive inner", string.Join(' ', notes));

        // Just short of the one-second delay nothing may be added. When the delay ends, the rest
        // of the group and the step after it run in the same frame.
        stage.Game.StepSeconds(0.95f);
        Assert.Equal(3, notes.Count);
        stage.Game.StepUntil(() => notes.Count > 3);
        Assert.Equal("first positive inner inner again after", string.Join(' ', notes));
        // Input is filtered while the script runs, and the filter must be gone once its last step
        // is done.
        Assert.True(InputManager.HasFilter);
        // This frame ends the one-frame wait. A condition with no step for its outcome and an
        // action that is null are passed over without costing another frame.
        stage.Game.Step();
        Assert.Equal("first positive inner inner again after last", string.Join(' ', notes));
        Assert.False(InputManager.HasFilter);
    });

    [Fact]
    public void An_overlay_or_a_speech_that_waits_for_a_tap_lets_only_its_button_be_tapped() => WidgetStage.Run(stage =>
    {
        var notes = Start(stage.Game);
        TutorialPieces.Pool();
        // A button that no step allows. Its click count shows whether a tap gets past the
        // tutorial.
        var other = WidgetStage.Add<BaseButton>("position: [6, 0]\nBaseButton:\nBoxCollider2D: {size: 3}", layer: 10);
        var otherClicks = 0;
        other.Click += () => otherClicks++;
        new Script(
            new ShowViews(new TutorialViews.Param(false, () => new Background.Param(true))),
            Note(notes, "shown"),
            new HideViews(),
            Note(notes, "hidden"),
            new ShowViews(new TutorialViews.Param(true)),
            Note(notes, "tapped"),
            new ShowMessage(TutorialPieces.Key),
            new HideMessage(),
            new ShowMessage(TutorialPieces.Key, tapToContinue: true, new Vector2(1, 2), backgroundEnabled: true, layer: 10),
            Note(notes, "read"),
            new WaitDelayFrames(1000)).Start();
        // Showing the overlay counts as done only after its fade: there is no note at 0.25 seconds
        // and "shown" at 0.35. Hiding it takes its time in the same way.
        stage.Game.StepSeconds(0.25f);
        Assert.Empty(notes);
        stage.Game.StepSeconds(0.1f);
        Assert.Equal("shown", string.Join(' ', notes));
        stage.Game.StepSeconds(0.3f);
        var overlay = Assert.Single(TutorialPieces.Out<TutorialViews>());
        Assert.Equal("shown hidden", string.Join(' ', notes));
        Assert.Same(overlay.CloseButton, Assert.Single(ControlUtility.CurrentControls));

        // The tap lands on the other button, which must not react, and it must not close the
        // overlay either.
        stage.Game.Click(stage.ToScreen(6, 0, 10));
        Assert.Equal((0, 2), (otherClicks, notes.Count));
        stage.Game.Click(WidgetStage.Middle);
        // The tap starts the fade-out and the step ends with it, between 0.25 and 0.35 seconds
        // later. The speech that needs no tap is then shown and hidden in passing, so the one
        // found here is the second.
        stage.Game.StepSeconds(0.25f);
        Assert.Equal(2, notes.Count);
        stage.Game.StepSeconds(0.1f);
        var speech = Assert.Single(TutorialPieces.Out<TutorialMentorSpeech>());
        Assert.Equal("shown hidden tapped", string.Join(' ', notes));
        Assert.Same(speech.CloseButton, Assert.Single(ControlUtility.CurrentControls));
        // The position goes to the content block rather than the root, and layer 10 from the step
        // replaces the 9 given when the speech was pooled.
        Assert.Equal((new Vector3(1, 2, 0), 10), (speech.Transform.Find("Block")!.LocalPosition, speech.SceneObject.Layer));

        // Unlike the overlay, the speech closes within the tap itself, so no time is stepped
        // before the check.
        stage.Game.Click(WidgetStage.Middle);
        Assert.Equal(("shown hidden tapped read", 0), (string.Join(' ', notes), ControlUtility.CurrentControls.Count));
        Assert.Empty(TutorialPieces.Out<TutorialMentorSpeech>());
        // No control is allowed now, but the script is still in its wait of 1000 frames, so the
        // other button stays blocked. It works again once those frames have passed and the script
        // has ended.
        stage.Game.Click(stage.ToScreen(6, 0, 10));
        Assert.Equal(0, otherClicks);
        stage.Game.Step(1000);
        stage.Game.Click(stage.ToScreen(6, 0, 10));
        Assert.Equal(1, otherClicks);
    });

    [Fact]
    public void Steps_ask_for_their_positions_when_they_run_and_leave_the_pieces_out() => WidgetStage.Run(stage =>
    {
        var notes = Start(stage.Game);
        TutorialPieces.Pool();
        WidgetStage.Pool<SimpleMaskView>("SpriteRenderer:\nSimpleMaskView: {spriteRenderer: ., spriteMask: Hole}\nchildren: {Hole: {active: false, SpriteMask: }}");
        var target = new SceneObject("Target").Transform;
        var script = new Script(
            new ShowHandPath(() => target.Position, () => target.Position + new Vector3(4, 0, 0), duration: 1, layer: 9),
            new ShowArrow(new Vector2(1, 1), 30),
            new ToggleSceneObject(() => target.SceneObject, isActive: false),
            new ShowMask(() => target, 9, radius: 2, offset: new Vector2(1, 0)),
            Note(notes, "masked"),
            new HideMask(),
            Note(notes, "unmasked"),
            new ShowHandPinch(() => target.Position, 9),
            new DoAsyncAction(() => GameTask.Delay(1)),
            new HideArrow(),
            new HideHand(),
            Note(notes, "done"));
        // The target moves only after the script is built. Steps that read its position too early
        // would place their pieces at the old one.
        target.Position = new Vector3(2, 3, 10);
        // The camera stands at -50, its near plane is 1 further on and the hand 2.7 beyond that,
        // which gives -46.3. The target's own z of 10 plays no part.
        var pinchesAt = new Vector3(2, 3, -50 + 1 + 2.7f);
        script.Start();
        // The hole is still active although "unmasked" is already noted, so hiding the mask does
        // not hold up the script until the mask is gone. One hand serves both the path and the
        // pinch.
        var (hand, hole) = (Assert.Single(TutorialPieces.Out<TutorialHandView>()), Assert.Single(TutorialPieces.Out<SpriteMask>()));
        Assert.Equal("masked unmasked", string.Join(' ', notes));
        // The hole is at the target plus the offset: (2, 3) + (1, 0) = (3, 3). The mask step finds
        // the target even though the step before it switched the target off.
        Assert.Equal((new Vector2(3, 3), false), (hole.Transform.Position.XY(), target.SceneObject.ActiveSelf));
        Near.Equal(pinchesAt, hand.Transform.Position);
        Assert.Equal("pinch", hand.GetComponentInChildren<Skeleton>()!.Playing());
        Assert.Single(TutorialPieces.Out<TutorialArrow>());

        // The asynchronous action holds the script for one second. Only after it are the arrow and
        // the hand put away and the third note written.
        stage.Game.StepSeconds(1.1f);
        Assert.Equal((3, 0, 0), (notes.Count, TutorialPieces.Out<TutorialArrow>().Length, TutorialPieces.Out<TutorialHandView>().Length));
    });

    /// <summary>Starts the services with no tutorial of their own.</summary>
    private static List<string> Start(HeadlessGame game)
    {
        // The list is replaced before the services start, so that they start with the empty one.
        Boot.Replace<TutorialConfig>("hardRunners: []");
        game.StartServices();
        return [];
    }

    /// <summary>
    /// The word is added when the step runs, not when it is built, and the step does not hold up
    /// the queue.
    /// </summary>
    private static DoAction Note(List<string> notes, string note) => new(() => notes.Add(note));

    private sealed class Script(params TutorialStep[] steps) : TutorialRunner
    {
        protected override TutorialStepsQueue Queue { get; } = new(steps);
    }
}
