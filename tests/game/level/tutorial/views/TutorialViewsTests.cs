/*
 * Checks the tutorial overlay: its background, speech, mask holes and hand, and the timing of its
 * fades. Tests fill the pool first, then show an overlay from a parameter record and step the game
 * through the fade, reading the parts by their path in the hierarchy. One overlay can be up at a
 * time, so showing, tapping and hiding are also tried in the wrong order, where the result is a
 * logged error or a wait.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Tests.Widgets;
using Vesk.Tutorial;
using Vesk.Tutorial.Views;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed class TutorialViewsTests
{
    [Fact]
    public void An_empty_overlay_fades_out_at_the_first_tap_only_and_refuses_a_second_show() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        var overlay = stage.Game.Await(TutorialViews.Show(new TutorialViews.Param(tapToContinue: true)))!;
        // With no part records given, everything stays hidden and no mask is built, but the close
        // button still takes taps because tapToContinue is set.
        Assert.Equal(
            (false, false, 0, false, true),
            (Part<SpriteRenderer>(overlay, "Background").Enabled, Part<SdfText>(overlay, "Speech/Block").SceneObject.ActiveSelf,
                Containers(overlay), Part<Skeleton>(overlay, "Hand/Finger").SceneObject.ActiveSelf,
                overlay.CloseButton.BoxCollider!.Enabled));

        // The refused call returns null and logs an error, leaving the first overlay in place.
        Assert.Null(stage.Game.Await(TutorialViews.Show(new TutorialViews.Param(tapToContinue: false))));
        Assert.Equal(["Attempt to show new TutorialViews when previous one is not yet hidden"], stage.Game.TakeErrors());

        var completion = overlay.CompletionSource.Task;
        stage.Game.Click(WidgetStage.Middle);
        // The first tap turns the collider off at once, so the second has nothing to hit and
        // cannot restart the fade. The fade is still going after 0.2 seconds and is over after
        // 0.3.
        Assert.False(overlay.CloseButton.BoxCollider!.Enabled);
        stage.Game.Click(WidgetStage.Middle);
        stage.Game.StepSeconds(0.2f);
        Assert.False(completion.IsCompleted);
        stage.Game.StepSeconds(0.1f);
        Assert.Equal((true, false), (completion.IsCompleted, overlay.SceneObject.ActiveSelf));

        TutorialViews.Hide().Forget();
        Assert.Equal(["Attempt to hide non-existing TutorialViews"], stage.Game.TakeErrors());
    });

    // As when a level's lesson comes just as the player closed the one before.
    [Fact]
    public void A_show_asked_for_while_the_last_overlay_fades_out_follows_it() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        stage.Game.Await(TutorialViews.Show(new TutorialViews.Param(tapToContinue: true)));
        stage.Game.Click(WidgetStage.Middle);
        // Unlike a show over a standing overlay, this one is asked for during the fade, so it
        // waits for the end of it and then succeeds without an error.
        var next = TutorialViews.Show(new TutorialViews.Param(tapToContinue: false));
        stage.Game.Step();
        Assert.False(next.IsCompleted);

        Assert.NotNull(stage.Game.Await(next));
        Assert.Empty(stage.Game.TakeErrors());
    });

    [Fact]
    public void Every_part_shows_from_its_record_and_the_holes_go_only_at_the_end_of_the_fade() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        // The parts are passed as functions and turn into records when Execute calls them, which
        // therefore has to come before Show.
        var param = new TutorialViews.Param(
            tapToContinue: false,
            () => new Background.Param(isEnabled: false, layer: 9),
            () => new Speech.Param(TutorialPieces.Key, new Vector2(2, 3), layer: 10),
            () => new Tutorial.Views.Mask.Param(9, new(new Vector3(4, 5, 0), radius: 2), new(new Vector3(-4, 0, 0), radius: 1)),
            () => new Hand.Param(new Hand.PointParam(new Vector2(1, -1))));
        param.Execute();
        // Not awaited, so that the overlay can be examined at the very start of its fade.
        var showing = TutorialViews.Show(param);
        var overlay = Assert.Single(TutorialPieces.Out<TutorialViews>());
        var (background, text, hand) = (Part<SpriteRenderer>(overlay, "Background"), Part<SdfText>(overlay, "Speech/Block"),
            Part<Skeleton>(overlay, "Hand/Finger"));
        Assert.Equal((false, 9), (background.Enabled, background.SceneObject.Layer));
        Assert.Equal(("Crab", new Vector3(2, 3, 0), 10), (text.Text, text.Transform.LocalPosition, text.SceneObject.Layer));
        // The holes start at seven times their radius, 2 and 1 giving 14 and 7, and close in to
        // the radius itself by the end of the fade.
        Assert.Equal([14, 7], Holes(overlay));

        stage.Game.StepSeconds(0.15f);
        Assert.False(showing.IsCompleted);
        // Half of the 0.3 second fade has passed, so the hand is about half opaque.
        Assert.Equal(0.5f, hand.Alpha, 0.05f);
        stage.Game.StepSeconds(0.15f);
        Assert.Equal((true, "point", new Vector2(1, -1)), (showing.IsCompleted, hand.Playing(), hand.Transform.LocalPosition.XY()));
        Assert.Equal([2, 1], Holes(overlay));
        stage.Game.StepSeconds(0.5f);
        // Once shown, the holes go on changing size: half a second later they stand at 1.2 times
        // their radius, 2.4 and 1.2.
        Assert.Equal([2.4f, 1.2f], Holes(overlay));

        var hiding = TutorialViews.Hide();
        stage.Game.StepSeconds(0.25f);
        // The masks must outlast the fade. At 0.25 seconds both containers are still there, and at
        // 0.35 they are gone along with the text.
        Assert.Equal(2, Containers(overlay));
        stage.Game.StepSeconds(0.1f);
        Assert.Equal((true, 0, 0f), (hiding.IsCompleted, Containers(overlay), text.Alpha));
    });

    [Fact]
    public void A_hand_record_without_a_gesture_is_an_error_that_shows_no_hand() => WidgetStage.Run(stage =>
    {
        TutorialPieces.Pool();
        // The hand record carries a layer but no gesture. The show must still succeed, with the
        // error logged and the finger left inactive.
        var param = new TutorialViews.Param(false, getHandParamFunc: () => new Hand.Param(layer: 9));
        param.Execute();
        var overlay = stage.Game.Await(TutorialViews.Show(param))!;
        Assert.Equal(["No params provided for hand animation"], stage.Game.TakeErrors());
        Assert.False(Part<Skeleton>(overlay, "Hand/Finger").SceneObject.ActiveSelf);
    });

    private static T Part<T>(TutorialViews overlay, string path)
        where T : Component => overlay.Transform.Find(path)!.RequireComponent<T>();

    /// <summary>
    /// Inactive objects are counted too, so a container that was merely switched off under the mask
    /// would still be noticed.
    /// </summary>
    private static int Containers(TutorialViews overlay) =>
        overlay.Transform.Find("Mask")!.GetComponentsInChildren<Transform>(includeInactive: true)
            .Count(one => one.SceneObject.Name == "MaskContainer");

    /// <summary>The size of each hole in the world, rounded to a tenth.</summary>
    private static float[] Holes(TutorialViews overlay) =>
        [.. overlay.GetComponentsInChildren<SpriteMask>().Select(hole => MathF.Round(hole.Transform.LossyScale.X, 1))];
}
