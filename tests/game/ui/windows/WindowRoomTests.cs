/*
 * Checks that the tasks popup makes room for the ad banner and takes its full size back
 * afterwards. The test measures the frame without the banner, with it, after two resizes and once
 * it is hidden, then taps Close with the banner up.
 */
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

public sealed class WindowRoomTests
{
    /// <summary>
    /// roomEnough tells whether the frame keeps its height. In the tall 1080 by 2520 window it
    /// merely moves up; in the others it has to shrink.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(540, 960, false)]
    [InlineData(1600, 686, false)]
    [InlineData(1080, 2520, true)]
    public void A_popup_lies_above_the_banner_while_it_shows_and_takes_the_whole_view_when_it_goes(
        int width, int height, bool roomEnough) => Headless.Run(game =>
    {
        game.Resize(width, height);
        TasksPopupTests.Start(game);
        TasksPopupTests.Open(game);
        var frame = PopupManager.GetPopup<TasksPopup>()!.Transform.Find("Frame")!.GetComponent<Image>()!;
        var camera = CameraManager.GetSceneCamera(LayerManager.Popup)!;
        // ScreenExtents are added to the camera's position to get world heights comparable with
        // RenderBounds.
        var bottom = camera.Transform.Position.Y + camera.ScreenExtents.Min.Y;
        var top = camera.Transform.Position.Y + camera.ScreenExtents.Max.Y;
        var full = frame.RenderBounds;

        var ads = Services.Require<AdsService>();
        ads.ShowBanner(AdsService.BannerPlacement.Default);
        game.Step();
        var lifted = frame.RenderBounds;
        // The banner takes up 3 units at the foot of the view; 0.001 allows for rounding.
        Assert.True(lifted.Min.Y >= bottom + 3 - 0.001f, $"The frame's foot at {lifted.Min.Y} is under the banner.");
        Assert.True(lifted.Max.Y <= top + 0.001f);
        Assert.Equal(roomEnough, Maths.Approximately(full.Size.Y, lifted.Size.Y));

        // A window shown later, and a resize, keep to the room as well.
        game.Resize(height, width);
        game.Resize(width, height);
        Assert.Equal(lifted.Min.Y, frame.RenderBounds.Min.Y, 0.001f);

        ads.HideBanner();
        game.Step();
        Assert.Equal(full.Min, frame.RenderBounds.Min);
        Assert.Equal(full.Max, frame.RenderBounds.Max);

        // Where it is seen is where it is hit.
        ads.ShowBanner(AdsService.BannerPlacement.Default);
        game.Step();
        game.Tap(frame.Transform.Find("Close")!);
        game.StepUntil(() => PopupManager.IsStackEmpty);
    });
}
