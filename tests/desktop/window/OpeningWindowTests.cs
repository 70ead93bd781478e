using System.Linq;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using Vesk.Desktop;
using Xunit;

namespace Vesk.Tests;

/// <summary>What the game's window shows before its first frame, while the splash's content is still loading.</summary>
[Collection(nameof(SDL))]
public sealed class OpeningWindowTests
{
    private static readonly (int X, int Y)[] Corners = [(802, 502), (960, 600), (1117, 697)];

    [Fact]
    public void The_window_opens_in_the_splash_colour_before_any_content_has_loaded()
    {
        using var display = VirtualDisplay.StartForThisProcess();
        Headless.Run(_ =>
        {
            using var window = new GameWindow(DesktopGame.WindowFor(new LaunchOptions("unused", (320, 200))));

            // Without a window manager the window opens in the middle of the virtual screen, 1920x1200.
            Patience.Until(() => Corners.All(point => display.PixelAt(point.X, point.Y) == 0x45B5EA));

            var splash = Scenes.Load("Splash");
            var camera = splash.Roots.SelectMany(root => root.GetComponentsInChildren<Camera>()).Single();
            Assert.Equal(DesktopGame.SplashBackground, camera.Background);
        });
    }
}
