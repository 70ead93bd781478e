/*
 * Draws two labels into an offscreen picture and checks the order of their layers, the number of
 * draw calls and the memory used per frame. Bands turns a line of pixels into a list of colours,
 * which makes the order of outline, underlay and face readable as text. The allocation check comes
 * last, on the same label, after a few frames have run.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

[Collection(nameof(SDL))]
public sealed class LabelDrawingTests
{
    private static readonly GameOptions WithGraphics = new()
    {
        ScreenWidth = 400,
        ScreenHeight = 400,
        RunStartupHooks = false,
        Facilities = () =>
        {
            // The window stays hidden and the graphics draw offscreen, so the picture comes from
            // Capture and not from the screen.
            var window = new GameWindow(new WindowOptions { Hidden = true });
            return [window, new GlGraphics(window.Gl, offscreen: true)];
        },
    };

    [Fact]
    public void Labels_are_drawn_in_layers_in_one_call_without_allocating()
    {
        // The display has to exist before the game creates its window.
        using var display = VirtualDisplay.StartForThisProcess();
        Headless.Run(WithGraphics, game =>
        {
            using var window = Application.GetFacility<GameWindow>();
            using var graphics = Application.GetFacility<GlGraphics>();
            var label = TestContent.Instantiate("""
                RowLayout:
                children:
                  Camera: {position: [0, 0, -10], Camera: {orthographicSize: 1, background: "#000"}}
                  Bars:
                    RectTransform:
                    SdfText:
                      text: "I<color=#FF0>I"
                      outlineWidth: 0.16
                      outlineColor: "#F00"
                      underlayColor: "#00F"
                      underlayOffset: [0, -0.1]
                  Other: {position: [0, 0.9], SdfText: {text: Other, fontSize: 0.1, weight: Bold}}
                """).GetComponentInChildren<SdfText>()!;
            game.Step();

            // The bars are so close that the second one's outline reaches into the first one's face.
            var shot = graphics.Capture();
            // Read from left to right through both bars: background, red outline, white face, the
            // outline between them, yellow face, outline, background.
            Assert.Equal("000 F00 FFF F00 FF0 F00 000", Bands(shot, from: new(0, 200), step: Vector2.UnitX));
            // This column crosses the first bar only. The underlay is shifted by -0.1 in y, so its
            // blue shows at the low end and not at the high one.
            Assert.Equal("000 00F F00 FFF F00 000", Bands(shot, from: new(165, 0), step: Vector2.UnitY));
            Assert.Equal(new Color32(255, 255, 255), shot[183, 200]);
            // Both labels, the bold one included, must share a single draw call.
            Assert.Equal(1, Drawing.LastFrame.DrawCalls);

            label.TweenFade(0.5f, 1);
            // The fade is started and three frames run before measuring, so the cost of setting
            // them up is not counted.
            game.Step(3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
            {
                // The text changes every frame, so the measurement covers rebuilding the label as
                // well as fading and drawing it.
                label.Text = frame % 2 == 0 ? "I" : "II";
                game.Step();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    }

    /// <summary>The pure colours that a line of pixels passes through, leaving out the blends between them.</summary>
    private static string Bands(Screenshot shot, Vector2 from, Vector2 step)
    {
        // 350 of the 400 pixels are enough for the bars and stop short of the other label, which
        // sits at 0.9, around pixel 380. Pixels with a channel between 0 and 255 are blends and
        // drop out; 255 >> 4 is 15, so yellow becomes FF0.
        var colors = Enumerable.Range(0, 350)
            .Select(i => from + step * i)
            .Select(point => shot[(int)point.X, (int)point.Y])
            .Where(c => c is { R: 0 or 255, G: 0 or 255, B: 0 or 255 })
            .Select(c => $"{c.R >> 4:X}{c.G >> 4:X}{c.B >> 4:X}")
            .ToArray();
        // Keeps a colour only where it differs from the one before, so 000 000 F00 F00 FFF becomes
        // 000 F00 FFF.
        return string.Join(' ', colors.Where((color, i) => i == 0 || color != colors[i - 1]));
    }
}
