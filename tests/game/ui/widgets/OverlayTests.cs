/*
 * Exercises the views that appear over the game, namely the veil, floating messages, the
 * spotlight, the location introduction and the feature icon, and also a scrolling list. The
 * overlay tests pool a small template, show the view through its own entry point or take it from
 * Recycler, and step the clock to chosen moments. Requests overlap on purpose, because the views
 * share pooled instances and a late ending of one request could spoil the next. Layer 9 has a lazy
 * camera, so its state shows whether an overlay has let go of it.
 */
using System.Linq;
using System.Numerics;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class OverlayTests
{
    /// <summary>
    /// The mask sits on a child of its own, so the tests can read the hole's size and place apart
    /// from the view's.
    /// </summary>
    private const string Spotlight = """
        SpriteRenderer: {color: "#0000"}
        SimpleMaskView: {spriteRenderer: ., spriteMask: Hole, loopDuration: 0.5}
        children: {Hole: {active: false, SpriteMask: }}
        """;

    [Fact]
    public void A_veil_hidden_in_mid_show_and_twice_goes_back_once() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<Fade>("Image:\nFade: {image: .}");
        var showing = Fade.Show(9, duration: 5, new Color(1, 0, 0));
        // A second request during the first showing completes at once and adds no second image.
        Assert.True(Fade.Show(9, duration: 5).IsCompleted);
        var image = Assert.Single(WidgetStage.Showing<Image>());
        stage.Game.StepSeconds(1);

        // The first hide sets the pace: after its 0.2 seconds the showing and the second hide are
        // complete too, and the 2 seconds asked for by the latter count for nothing.
        var (hiding, again) = (Fade.Hide(0.2f), Fade.Hide(2));
        stage.Game.Await(hiding);
        Assert.Equal((true, true, false), (showing.IsCompleted, again.IsCompleted, stage.IsLazyCameraOn));

        stage.Game.Await(Fade.Show(9, 0.1f));
        // Three seconds outlast the ignored 2-second hide, so a leftover of it would have switched
        // the veil off by now. No colour was passed this time, and the red of the first showing
        // remains.
        stage.Game.StepSeconds(3);
        Assert.Equal((new Color32(255, 0, 0), true), (image.Color, image.IsActiveAndEnabled));
    });

    [Fact]
    public void A_second_message_takes_the_toast_over_unless_it_asks_for_its_own() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<FloatingMessage>("SdfText:\nFloatingMessage: {text: .}");
        FloatingMessage.Show("first", 9);
        stage.Game.StepSeconds(0.5f);
        FloatingMessage.Show("own", Vector3.Zero, 9, newInstance: true, duration: 0.5f);
        // Takes over the instance that shows "first", while "own" has a separate one.
        FloatingMessage.Show("second", new Vector3(3, 1, 0), 9);
        Assert.Equal(["own", "second"], WidgetStage.Showing<SdfText>().Select(label => label.Text).Order());

        // The takeover restarts the clock: "second" is still up 2.3 seconds after its own request,
        // having risen from y 1 to 3, and is gone at 2.5. "own" ended after its 0.5 seconds.
        stage.Game.StepSeconds(2.3f);
        Near.Equal(new Vector3(3, 3, 0), Assert.Single(WidgetStage.Showing<FloatingMessage>()).Position);
        stage.Game.StepSeconds(0.2f);
        Assert.Empty(WidgetStage.Showing<FloatingMessage>());
        Assert.False(stage.IsLazyCameraOn);
    });

    [Fact]
    public void A_hole_closes_in_and_pulses_and_the_next_waits_for_it_to_go() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<SimpleMaskView>(Spotlight);
        SimpleMaskView.Show(new(new Vector3(4, 5, 0), radius: 2), 7).Forget();
        var hole = Assert.Single(WidgetStage.Showing<SpriteMask>()).Transform;
        // The hole starts at seven times the radius, 7 * 2 = 14, and takes the layer passed to
        // Show.
        Assert.Equal((14, 7), (hole.LossyScale.X, hole.SceneObject.Layer));
        Near.Equal(new Vector3(4, 5, -46.2f), hole.Position);
        stage.Game.StepSeconds(0.8f);
        // At 0.8 seconds it has closed in and is pulsing, here at 1.2 times the radius.
        Assert.Equal(2.4f, hole.LossyScale.X, 0.01f);

        var next = SimpleMaskView.Show(new(Vector3.One, radius: 1), 10);
        stage.Game.StepSeconds(0.2f);
        // The first hole must open again before the next may start, so its scale is growing past 7
        // while the second request waits.
        Assert.Equal((false, true), (next.IsCompleted, hole.LossyScale.X > 7));
        stage.Game.StepSeconds(1);
        Assert.Equal(Vector2.One, Assert.Single(WidgetStage.Showing<SpriteMask>()).Transform.Position.XY());
    });

    [Fact]
    public void Hiding_the_spotlight_is_safe_at_any_time_and_has_the_last_word() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<SimpleMaskView>(Spotlight);
        Assert.True(SimpleMaskView.Hide().ToTask().IsCompleted);

        SimpleMaskView.Show(new(Vector3.Zero, 1), 7).Forget();
        stage.Game.Step(5);
        // This request has to wait for the first spotlight to go, which leaves it pending when
        // Hide is called.
        var waiting = SimpleMaskView.Show(new(Vector3.One, 1), 7);
        // Repeated calls share one hiding operation instead of starting another.
        Assert.Same(SimpleMaskView.Hide(), SimpleMaskView.Hide());
        stage.Game.StepSeconds(1);

        // Hiding also releases the waiting request, which completes without its spotlight coming
        // up.
        Assert.True(waiting.IsCompleted);
        Assert.Empty(WidgetStage.Showing<SimpleMaskView>());
    });

    [Fact]
    public void The_introduction_takes_no_clicks_goes_with_its_page_follows_the_language_and_comes_back_whole_the_next_time() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<LocationIntroduction>("""
            FadeGroup: {sdfTexts: [Name]}
            ParticleSystem:
            LocationIntroduction: {fadeGroup: ., welcomeText: Title, locationNameText: Name, welcomeVfx: .}
            children: {Title: , Name: {scale: 2, SdfText: }}
            """);
        using (var page = new CancellationTokenSource())
        {
            var cut = LocationIntroduction.Show(() => "Pond", page.Token);
            stage.Game.StepSeconds(1);
            // Cancelling the page's token ends the showing within one frame, without playing it
            // out.
            page.Cancel();
            stage.Game.Step();
            Assert.True(cut.IsCompleted);
            Assert.Empty(WidgetStage.Showing<Element>());
        }

        // The earlier showing was cut short, so these two prove that the pooled view returns to
        // its authored scale of 2 and full alpha. Two names show that this also holds after a
        // showing that ran to its end.
        foreach (var name in new[] { "Beach", "Farm" })
        {
            var intro = LocationIntroduction.Show(() => name);
            var label = Assert.Single(WidgetStage.Showing<SdfText>());
            Assert.Equal(Vector3.Zero, label.Transform.LocalScale);
            stage.Game.StepSeconds(3);
            Assert.Equal((name, 2, 1), (label.Text, label.Transform.LocalScale.X, label.Alpha));
            Assert.Empty(WidgetStage.Showing<Blocker>());

            stage.Game.Await(intro);
            Assert.Empty(WidgetStage.Showing<Element>());
        }

        // The board takes taps while it shows, so the settings can change the language under it.
        var renamed = LocationIntroduction.Show(() => Localization.SelectedLocale.Code == "de" ? "Teich" : "Pond");
        stage.Game.StepSeconds(1);
        Localization.Select(Localization.FindLocale("de"));
        Assert.Equal("Teich", Assert.Single(WidgetStage.Showing<SdfText>()).Text);
        stage.Game.Await(renamed);
        // The language is static state, so it is put back after the test.
        Localization.Select(Localization.English);
    });

    [Fact]
    public void A_features_icon_flies_to_where_its_button_is_once_it_has_appeared() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<FeatureUnlockView>("""
            FeatureUnlockView: {featureImage: Icon, moveContainer: Icon, appearAnimation: ., disappearAnimation: .}
            StateHandler: {actions: [SetLocalScaleAction: {target: Icon, from: 0, to: 1}]}
            children: {Icon: {Image: }}
            """);
        var view = Recycler.Get<FeatureUnlockView>()!;
        var (target, arrived) = (Vector3.Zero, Vector3.Zero);

        var playing = view.PlayUnlockAnimation(
            Stage.Solid(Color32.White), () => target, () => arrived = view.Transform.GetChild(0).Position);
        // The target moves after the animation has started, and the icon still lands there, so the
        // position is asked for late, once the icon has appeared. Only x and y come from the
        // target; the icon's z ends at 0.55, not 1.
        target = new Vector3(5, -9, 1);
        stage.Game.Await(playing);

        Near.Equal(new Vector3(5, -9, 0.55f), arrived);
        stage.Game.StepSeconds(1.1f);
        Assert.False(view.IsActiveAndEnabled);
    });

    [Fact]
    public void A_list_scrolls_an_element_to_its_middle() => WidgetStage.Run(stage =>
    {
        var list = WidgetStage.Add<VerticalListViewWithScroll>("""
            BoxCollider2D: {size: 10}
            VerticalListViewWithScroll: {container: Rows}
            children: {Rows: }
            """);
        for (var i = 0; i < 10; i++)
            list.Add(WidgetStage.Add<ListElement>("ListElement: {useAutoSize: false, size: 4}"));
        // Ten rows have indices 0 to 9, so 10 is out of range and the call completes at once
        // without scrolling.
        Assert.True(list.ShowAsync(10).IsCompleted);

        stage.Game.Await(list.ShowAsync(6));

        // Row 6 has enough rows on both sides to reach the middle without the list running into an
        // end.
        Assert.Equal(0, list.Items[6].Position.Y, 0.01f);
    });
}
