/*
 * Opens a hidden window on a virtual display, clears it and reads back a pixel, its size and the
 * context profile. The second run has a new display in the same process, so nothing may cling to
 * the first.
 */
using Quillmar.Platform;
using Quillmar.Testing;
using Silk.NET.OpenGL;
using Xunit;

namespace Vesk.Tests;

[Collection(nameof(SDL))]
public sealed class GameWindowTests
{
    [Fact]
    public void Hidden_windows_draw_with_a_core_context_on_one_display_after_another()
    {
        for (var run = 0; run < 2; run++)
        {
            using var display = VirtualDisplay.StartForThisProcess();
            Headless.Run(_ =>
            {
                using var window = new GameWindow(new WindowOptions { Width = 64, Height = 48, Hidden = true });
                window.Gl.ClearColor(1, 0, 1, 1);
                window.Gl.Clear(ClearBufferMask.ColorBufferBit);
                window.Gl.ReadPixels(5, 5, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, out uint pixel);

                // Red comes first in memory, so on a little-endian machine it is the lowest byte:
                // FF alpha, FF blue, 00 green, FF red.
                Assert.Equal(0xFFFF00FF, pixel);
                Assert.Equal((64, 48), window.PixelSize);
                Assert.Equal((int)GLEnum.ContextCoreProfileBit, window.Gl.GetInteger(GLEnum.ContextProfileMask));
            });
        }
    }
}
