/*
 * Opens a window, starts the engine on it and adds sprites that share one random texture and turn
 * back at the screen's edges. FrameCost drives the frames through a callback, which also splits
 * each frame into engine step and hand-over, kept in two arrays outside it. The engine is started
 * before the sprites are made, because each Bouncer reads the screen size as it is constructed.
 */
using System;
using System.Diagnostics;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.Benchmarks;

/// <summary>2,000 moving, half-transparent sprites of 32 x 32 pixels in a window, as fast as they can be shown.</summary>
internal static class SpritesBenchmark
{
    private const int Count = 2000;
    private const int Side = 32;
    private const int Frames = 400;

    public static void Run(string dataDirectory)
    {
        using var window = new GameWindow(new WindowOptions { Width = 540, Height = 960 });
        // Declared after the window, so it is disposed before it.
        using var graphics = new GlGraphics(window.Gl) { Window = window };
        var (width, height) = window.PixelSize;
        GameLoop.Start(new HostSetup
        {
            DataDirectory = dataDirectory,
            ScreenWidth = width,
            ScreenHeight = height,
            Seed = 1,
            Facilities = [graphics],
        });

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = (Screen.Size / 2).WithZ(-10);
        camera.OrthographicSize = height / 2f;
        camera.Background = Color.Black;

        var sprite = Noise();
        for (var i = 0; i < Count; i++)
        {
            var renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = Color.White.WithAlpha(0.5f);
            renderer.SceneObject.AddComponent<Bouncer>();
        }

        // Each part of the last frames, apart: the step is the processor's side, with the triangles handed over and the
        // wait for the frame before to be shown; the hand-over is the flush that sets the software renderer drawing.
        var (steps, handOvers, frame) = (new double[Frames], new double[Frames], 0);
        var cost = FrameCost.Measure(Frames, () =>
        {
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            var stepped = Stopwatch.GetTimestamp();
            window.HandOver();
            // FrameCost's warm-up runs this callback too, so the index wraps. After 130 warm-up
            // frames, the measured ones fill slots 130 to 399 and then 0 to 129, overwriting every
            // warm-up time.
            steps[frame % Frames] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            // The index advances only here, so both arrays use the same slot for a frame.
            handOvers[frame++ % Frames] = Stopwatch.GetElapsedTime(stepped).TotalMilliseconds;
        });
        Report.Line("median_ms", cost.MedianMs);
        Report.Line("step_median_ms", Median(steps));
        Report.Line("hand_over_median_ms", Median(handOvers));
        Report.Line("draw_calls", Drawing.LastFrame.DrawCalls);
        Report.Line("bytes_per_frame", cost.BytesPerFrame);
    }

    /// <summary>
    /// Sorts the caller's array in place, so its frame order is lost.
    /// </summary>
    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }

    private static Sprite Noise()
    {
        var pixels = new byte[Side * Side * 4];
        // Every fourth byte is alpha and stays 255; the half transparency comes from the
        // renderer's colour instead.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i % 4 == 3 ? 255 : Chance.Range(0, 256));
        return new Sprite(Texture.FromRgba(Side, Side, pixels), pixelsPerUnit: 1);
    }

    private sealed class Bouncer : Component
    {
        private Vector2 _position = new(Chance.Range(0f, Screen.Width), Chance.Range(0f, Screen.Height));
        private Vector2 _step = new(Chance.Range(-2f, 2f), Chance.Range(-2f, 2f));

        protected override void OnUpdate()
        {
            _position += _step;
            // The step turns only after the edge is crossed and keeps its size, so the next frame
            // comes back inside: with a width of 540, 539 + 2 = 541, then 539 again.
            if (_position.X < 0 || _position.X > Screen.Width)
                _step.X = -_step.X;
            if (_position.Y < 0 || _position.Y > Screen.Height)
                _step.Y = -_step.Y;
            Transform.LocalPosition = _position.WithZ(0);
        }
    }
}
