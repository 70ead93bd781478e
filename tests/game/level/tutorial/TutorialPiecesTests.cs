/*
 * Checks the static calls of the hand, the arrow and the mentor speech on the small pooled
 * templates: which instance they use, where it stands before the camera and how they answer
 * repeated calls. A hand that is out takes further gestures, while a second arrow or speech is
 * refused with an exception. Each test is one sequence in which later checks depend on what
 * earlier calls left out of the pool, so the order matters.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Tests.Widgets;
using Vesk.Tutorial;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed class TutorialPiecesTests
{
    // The stage's cameras stand at z -50 and see from 1 unit on.
    private const float NearPlane = -49;

    [Fact]
    public void One_hand_takes_every_gesture_with_the_layer_and_scale_of_the_call_that_took_it() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        TutorialHand.PointTo(new Vector3(1, 2, 30), scale: 0.5f, layer: 9);
        var hand = Assert.Single(TutorialPieces.Out<TutorialHandView>());
        var finger = hand.Transform.Find("Finger")!.RequireComponent<Skeleton>();
        // The hand is already out, so it takes the new position and gesture but keeps scale 0.5
        // and layer 9 from the call that brought it out.
        TutorialHand.PinchTo(new Vector3(3, 4, 0), scale: 2, layer: 8);
        Assert.Same(hand, Assert.Single(TutorialPieces.Out<TutorialHandView>()));
        Assert.Equal((9, 0.5f, "pinch"), (hand.SceneObject.Layer, finger.Transform.LocalScale.X, finger.Playing()));
        // The z passed in is not used: the hand stands 2.7 units past the near plane, at -49 + 2.7
        // = -46.3.
        Near.Equal(new Vector3(3, 4, NearPlane + 2.7f), hand.Transform.Position);

        TutorialHand.DoScroll(new Vector3(0, 0, 10), new Vector3(4, 0, 10), duration: 1);
        // In a scroll the depth does depend on the points given: here z 10 puts the hand at 5.
        Assert.Equal((new Vector3(0, 0, 5), "press"), (hand.Transform.Position, finger.Playing()));
        // The press lasts 0.667 seconds, then the move takes one. Half a second into it the hand
        // is halfway, at x = 2 of 4, with a tolerance of 0.1 for the frame steps.
        stage.Game.StepSeconds(0.667f + 0.5f);
        Near.Equal(new Vector3(2, 0, 5), hand.Transform.Position, 0.1f);
        // Now 1.717 seconds have passed, just over the 1.667 of press and move, so the hand rests
        // at the end and lifts. After another 0.6 the loop has begun again at the start.
        stage.Game.StepSeconds(0.55f);
        Assert.Equal((new Vector3(4, 0, 5), "lift"), (hand.Transform.Position, finger.Playing()));
        stage.Game.StepSeconds(0.6f);
        Assert.Equal((new Vector3(0, 0, 5), "press"), (hand.Transform.Position, finger.Playing()));

        // A new gesture must stop the scroll loop. If it did not, the hand would have left this
        // point a second later.
        TutorialHand.PointTo(new Vector3(-1, 1, 0));
        stage.Game.StepSeconds(1);
        Assert.Equal((new Vector2(-1, 1), 0.5f), (hand.Transform.Position.XY(), finger.Transform.LocalScale.X));

        TutorialHand.Hide();
        TutorialHand.Hide();
        Assert.Equal((false, false), (finger.SceneObject.ActiveSelf, hand.SceneObject.ActiveSelf));
        // Once hidden, the hand takes scale and layer anew: 2 from this call, and 8 because none
        // is passed.
        TutorialHand.PointTo(Vector3.Zero, scale: 2);
        Assert.Equal((true, 8, 2f), (finger.SceneObject.ActiveSelf, hand.SceneObject.Layer, finger.Transform.LocalScale.X));
    });

    [Fact]
    public void An_arrow_stands_before_the_layers_camera_and_only_one_at_a_time() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        TutorialArrow.Show(new Vector2(3, -2), rotation: 90, layer: 9);
        var arrow = Assert.Single(TutorialPieces.Out<TutorialArrow>());
        var content = arrow.Transform.Find("Arrow")!;
        // The content child is moved and turned while the root stays at the origin. Its depth is
        // -49 + 2.8 = -46.2.
        Near.Equal(new Vector3(3, -2, NearPlane + 2.8f), content.LocalPosition);
        Assert.Equal((90f, Vector3.Zero, 10), (content.LocalEulerAngles.Z, arrow.Transform.Position, arrow.SceneObject.Layer));

        var twice = Assert.Throws<InvalidOperationException>(() => TutorialArrow.Show(Vector2.Zero, 0));
        Assert.Equal("[Tutorial] Tutorial Arrow already shown!", twice.Message);
        TutorialArrow.Hide();
        // Hiding an arrow that is not shown does nothing, unlike showing it twice.
        TutorialArrow.Hide();
        Assert.Empty(TutorialPieces.Out<TutorialArrow>());
    });

    [Fact]
    public void A_speech_closed_by_a_tap_is_back_in_the_pool_before_its_waiter_hears_of_it() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        var speech = TutorialMentorSpeech.Handle().SetCloseByTap(false).SetMessage("").SetBackgroundEnabled(false)
            .SetLayer(10);
        speech.Show();
        Near.Equal(new Vector3(0, 0, NearPlane + 2.9f), speech.Transform.Position);
        Assert.Equal((false, false), (Part("Block/Text"), Part("Picture")));
        // Closing by tap is off, so the speech has to stay out until Hide is called.
        stage.Game.Click(WidgetStage.Middle);
        Assert.Single(TutorialPieces.Out<TutorialMentorSpeech>());
        TutorialMentorSpeech.Hide();
        Assert.False(stage.IsLazyCameraOn);

        var closing = Assert.Throws<InvalidOperationException>(TutorialMentorSpeech.Hide);
        Assert.Equal("[Tutorial] Attempt to close non opened Mentor Speech!", closing.Message);
        speech = TutorialMentorSpeech.Handle().SetCloseByTap(true).SetMessage(TutorialPieces.Key);
        speech.Show();
        var waiting = speech.WaitClosedAsync(default);
        var retaken = false;
        // During the click the waiter must still be pending although Handle can already take the
        // same speech from the pool again. This call does take it, which is why the next Handle
        // throws and the speech has to be hidden below.
        speech.CloseButton.Click += () => retaken = !waiting.IsCompleted && TutorialMentorSpeech.Handle() == speech;
        stage.Game.Click(WidgetStage.Middle);
        Assert.Equal((true, true), (retaken, waiting.IsCompleted));

        var again = Assert.Throws<InvalidOperationException>(() => TutorialMentorSpeech.Handle());
        Assert.Equal("[Tutorial] Mentor Speech is already shown!", again.Message);
        // The first call puts away the speech that the click handler took. The second shows that
        // HideSafely accepts having nothing to close, where Hide throws.
        TutorialMentorSpeech.HideSafely();
        TutorialMentorSpeech.HideSafely();
        Assert.Empty(TutorialPieces.Out<TutorialMentorSpeech>());

        bool Part(string path) => speech.Transform.Find(path)!.SceneObject.ActiveSelf;
    });
}
