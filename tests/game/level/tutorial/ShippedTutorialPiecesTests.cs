/*
 * Pools the shipped templates of the tutorial's hand, overlay and mentor speech and drives them
 * through their classes on a headless stage. Each test pools its template before the first call
 * that takes a piece out, then steps time by hand and checks animations, positions, depth, fades,
 * text size and closing taps. Children are found by path, such as Hand/Glove, so renaming one in a
 * template breaks these tests.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Tests.Widgets;
using Vesk.Tutorial;
using Vesk.Tutorial.Views;
using Vesk.UI;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests.Tutorials;

/// <summary>The game's own templates of the tutorial's pieces, driven through their classes.</summary>
public sealed class ShippedTutorialPiecesTests
{
    // Nearer than any content, which comes as near as z = -26, and beyond the cameras' near plane at -49.
    private const float ContentNearest = -26;
    private const float NearPlane = -49;

    // A capital is 0.71 of the font size; no text may have one under 0.6 units.
    private const float SmallestFontSize = 0.6f / 0.71f;

    [Fact]
    public void The_hand_plays_each_gesture_and_is_pressed_and_lifted_within_the_strokes_pauses() =>
        WidgetStage.Run(stage =>
        {
            PoolShipped<TutorialHandView>("ui/tutorial/TutorialHandView");
            TutorialHand.PointTo(new Vector3(1, 2, 0), scale: 0.5f, layer: 8);
            var glove = Assert.Single(TutorialPieces.Out<TutorialHandView>()).GetComponentInChildren<Skeleton>()!;
            Assert.Equal("point", glove.Playing());
            TutorialHand.PinchTo(new Vector3(1, 2, 0));
            Assert.Equal("pinch", glove.Playing());

            TutorialHand.DoScroll(new Vector3(0, 0, -40), new Vector3(4, 0, -40), duration: 1);
            // A tenth of a second in, the start stroke is still playing. The next step covers the
            // rest of its pause and the one-second move, which leaves the end stroke as the
            // current animation.
            stage.Game.StepSeconds(0.1f);
            Assert.Equal("scrollStart", glove.Playing());
            // The clip may not outlast the pause that the class allows for it, or the hand would
            // move before the press is finished. A clip under 0.3 seconds fails as well.
            Assert.InRange(glove.GetCurrent()!.Animation.Duration, 0.3f, TutorialHandView.ScrollStartDuration);
            stage.Game.StepSeconds(TutorialHandView.ScrollStartDuration + 1);
            Assert.Equal("scrollEnd", glove.Playing());
            Assert.InRange(glove.GetCurrent()!.Animation.Duration, 0.3f, TutorialHandView.ScrollEndDuration);
            TutorialHand.Hide();
        });

    [Fact]
    public void The_overlay_puts_each_record_at_its_world_position_and_a_tap_anywhere_closes_it() =>
        WidgetStage.Run(stage =>
        {
            PoolShipped<TutorialViews>("ui/tutorial/TutorialViews");
            var item = new Vector2(3, -2);
            var param = new TutorialViews.Param(
                tapToContinue: true,
                () => new Background.Param(isEnabled: true, layer: 7),
                () => new Speech.Param(TutorialPieces.Key, new Vector2(0, 9.6f)),
                () => new Tutorial.Views.Mask.Param(7, new SimpleMaskView.SelectAreaParams(new Vector3(item, 0), 5)),
                () => new Hand.Param(new Hand.PointParam(item), layer: 7));
            param.Execute();
            var shown = TutorialViews.Show(param);
            // After 0.35 seconds the fade-in must be over, as the alphas of text and glove are
            // compared with exactly 1 below.
            stage.Game.StepSeconds(0.35f);
            var overlay = Assert.IsType<TutorialViews>(shown.Result);

            var text = Part<SdfText>("Speech/Content/Bubble/Text");
            var glove = Part<Skeleton>("Hand/Glove");
            var dim = Part<SpriteRenderer>("Background");
            var hole = overlay.Transform.Find("Mask/MaskContainer")!;
            Assert.Equal((1f, 1f), (text.Alpha, glove.Alpha));
            Assert.Equal((7, 7, "point"), (dim.SceneObject.Layer, glove.SceneObject.Layer, glove.Playing()));
            // Two parents up from the text is Content, the node that carries the position given to
            // the speech.
            Near.Equal(new Vector2(0, 9.6f), text.Transform.Parent!.Parent!.Position.XY());
            Near.Equal(item, glove.Transform.Position.XY());
            Near.Equal(item, hole.Position.XY());
            Assert.True(Covers(dim.Bounds, stage.Camera(7).ScreenCamera!.ViewRect()));
            foreach (var part in new[] { text.Transform, glove.Transform, dim.Transform, hole })
                Assert.InRange(part.Position.Z, NearPlane, ContentNearest);

            // The bubble and the mentor fade with the text that code fades.
            stage.Game.Click(new Vector2(5, 5));
            // This lands in the middle of the fade-out. The alpha has to be between 0.2 and 0.8,
            // so the bubble and the mentor cannot match it merely because everything is still at 1
            // or already at 0.
            stage.Game.StepSeconds(0.15f);
            var bubble = Part<Image>("Speech/Content/Bubble");
            Assert.InRange(text.Alpha, 0.2f, 0.8f);
            // The colour's alpha runs to 255, hence the division. The tolerance of 0.01 is wider
            // than one such step, about 0.004.
            Assert.Equal(text.Alpha, bubble.Color.A / 255f, 0.01f);
            Assert.Equal(text.Alpha, Part<Skeleton>("Speech/Content/Mentor").Alpha, 0.01f);
            // Together with the 0.15 seconds above this makes 0.35 after the tap, by which time
            // the overlay must have completed its source and gone back to the pool.
            stage.Game.StepSeconds(0.2f);
            Assert.True(overlay.CompletionSource.Task.IsCompleted);
            Assert.Empty(TutorialPieces.Out<TutorialViews>());

            T Part<T>(string path)
                where T : Component => overlay.Transform.Find(path)!.RequireComponent<T>();
        });

    [Fact]
    public void The_overlay_s_hand_reaches_down_onto_a_point_at_the_foot_of_the_view() =>
        WidgetStage.Run(stage =>
        {
            PoolShipped<TutorialViews>("ui/tutorial/TutorialViews");
            var view = stage.Camera(8).ScreenCamera!.ViewRect();
            // The same pooled overlay is shown three times: at the centre, one unit above the
            // lower edge and at the centre again. The glove is turned by 180 degrees only for the
            // low point, and the last 0 shows that the turn does not stick to the reused piece.
            Assert.Equal([0f, 180f, 0f], new[] { view.Center, view.Center with { Y = view.Y + 1 }, view.Center }
                .Select(point => Tilt(stage, point)));
        });

    /// <summary>
    /// Shows the overlay with nothing but the hand at the point and returns the glove's z angle in
    /// degrees. It closes the overlay again and waits out the fade, because the next call expects
    /// to find a single one out of the pool.
    /// </summary>
    private static float Tilt(WidgetStage stage, Vector2 point)
    {
        var param = new TutorialViews.Param(
            tapToContinue: true, getHandParamFunc: () => new Hand.Param(new Hand.PointParam(point)));
        param.Execute();
        TutorialViews.Show(param).Forget();
        stage.Game.StepSeconds(0.35f);
        var glove = Assert.Single(TutorialPieces.Out<TutorialViews>()).Transform.Find("Hand/Glove")!;
        Near.Equal(point, glove.Position.XY());
        // The angle is read before the closing tap, while the glove is still posed for this point.
        var tilt = glove.LocalEulerAngles.Z;
        stage.Game.Click(Screen.Size / 2);
        stage.Game.StepSeconds(0.35f);
        return tilt;
    }

    [Theory]
    [InlineData("Willkommen! Lass uns gemeinsam versteckte Dinge finden. Tippe irgendwo, um zu beginnen.")]
    [InlineData("¡Bienvenido! Busquemos juntos objetos escondidos. Toca en cualquier lugar para empezar.")]
    [InlineData("Welcome! Let's look for hidden things together. Tap anywhere to begin.")]
    public void The_mentor_speech_keeps_three_lines_readable_and_closes_on_a_tap_anywhere(string message) =>
        WidgetStage.Run(stage =>
        {
            PoolShipped<TutorialMentorSpeech>("ui/tutorial/TutorialMentorSpeech");
            var speech = TutorialMentorSpeech.Handle().SetCloseByTap(true).SetMessage(TutorialPieces.Key)
                .SetPosition(new Vector2(0, -10.2f)).SetBackgroundEnabled(true);
            speech.Show();
            var text = speech.Transform.Find("Content/Bubble/Text")!.RequireComponent<SdfText>();
            // Overwrites the text that the key produced, so that the fitting is measured on the
            // sentence of this test case.
            text.Text = message;
            // The limit is 0.6 / 0.71, about 0.845. Only a text shrunk too far fails, as there is
            // no upper bound.
            Assert.InRange(text.FittedFontSize, SmallestFontSize, float.MaxValue);

            var view = stage.Camera(8).ScreenCamera!.ViewRect();
            var background = speech.Transform.Find("Background")!.RequireComponent<Image>();
            Assert.True(Covers(background.RenderBounds, view));
            Assert.True(view.Contains(text.Bounds.Min.XY()) && view.Contains(text.Bounds.Max.XY()));

            // The wait begins before the tap, so that it is the tap's closing that completes it.
            var waiting = speech.WaitClosedAsync(default);
            // The point is near a corner of the screen, so the tap has to be caught far from the
            // bubble.
            stage.Game.Click(new Vector2(5, 5));
            stage.Game.Step();
            Assert.True(waiting.IsCompleted);
        });

    /// <summary>
    /// Two opposite corners are enough to compare upright boxes. Their z is taken from the centre
    /// of the bounds, so depth does not affect the answer.
    /// </summary>
    private static bool Covers(Bounds bounds, Rect view) =>
        bounds.Contains(new Vector3(view.Min, bounds.Center.Z)) && bounds.Contains(new Vector3(view.Max, bounds.Center.Z));

    /// <summary>
    /// Registers the root of the loaded template in the pool under its component class. T has to be
    /// the class that the test then drives.
    /// </summary>
    private static void PoolShipped<T>(string path) =>
        Recycler.Add(ContentLibrary.Load<Template>(path).Root, typeof(T));
}
