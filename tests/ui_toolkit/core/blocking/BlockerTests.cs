/*
 * Checks that a BlockerScope keeps clicks from controls on its layer and on lower ones, by
 * clicking probes and seeing whether they noted anything.
 */
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class BlockerTests
{
    private const string Sheet = "position: [0, 0, -25]\nProbe:\nBoxCollider2D: {size: 500}";

    [Fact]
    public void A_layer_and_those_below_are_blocked_until_every_scope_has_ended() => UiStage.Run(pages =>
    {
        var page = pages.Add<Probe>(Sheet);
        var popup = new UiStage(pages.Game, 9).Add<Probe>("position: [-5, 0]\nProbe:\nBoxCollider2D:");
        var toast = new UiStage(pages.Game, 10).Add<Probe>("position: [5, 0]\nProbe:\nBoxCollider2D:");

        using (new BlockerScope(9))
        {
            // Disposing the inner scope twice must count once, or the second call would end the
            // outer scope's block as well.
            var inner = new BlockerScope(9);
            inner.Dispose();
            inner.Dispose();
            Assert.Equal((false, false, true), (Clicks(page, 0), Clicks(popup, -5), Clicks(toast, 5)));
        }

        Assert.Equal((true, true), (Clicks(page, 0), Clicks(popup, -5)));

        bool Clicks(Probe probe, float x)
        {
            pages.Click(x, 0);
            return probe.Take() != "";
        }
    });

    [Fact]
    public void A_reused_blocker_covers_its_new_camera_at_any_window_shape() => UiStage.Run(stage =>
    {
        // The first blocker is made for a view zoomed in four times. If it kept that size and
        // place when reused for layer 8, clicks at the window's corners would reach the page,
        // which is large enough to lie under them all.
        new UiStage(stage.Game, 9).Camera.ZoomFactor = 4;
        new BlockerScope(9).Dispose();
        var page = stage.Add<Probe>(Sheet);
        stage.Camera.Transform.SetPosition(20, 20);

        using var scope = new BlockerScope(8);
        stage.Game.Click(new(1079, 1919));
        stage.Game.Resize(2100, 900);
        stage.Game.Click(new(0, 0));

        Assert.Equal("", page.Take());
    });
}
