/*
 * Wraps another IGraphics and adds up the wall-clock and processor time spent in its calls. Each
 * timed method opens a Call, which reads both clocks when made and adds the differences to the two
 * totals when disposed, even if the inner call throws. The Take methods each read and reset one
 * total. The totals are plain fields and the processor clock is the calling thread's, so calls and
 * takes belong on one thread.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Benchmarks;

/// <summary>Passes everything on to the graphics card's side, and keeps the time spent there out of the engine's.</summary>
internal sealed class TimedGraphics(IGraphics inner) : IGraphics
{
    private long _ticks;
    private long _processorNanoseconds;

    public int TexturesPerBatch => inner.TexturesPerBatch;

    /// <summary>Since the last call.</summary>
    public TimeSpan TakeElapsed()
    {
        // Multiplying first keeps the fraction that integer division would drop: at a frequency of
        // 1,000,000,000, a total of 2,000,000 gives 20,000 ticks, or 2 ms.
        var elapsed = TimeSpan.FromTicks(_ticks * TimeSpan.TicksPerSecond / Stopwatch.Frequency);
        _ticks = 0;
        return elapsed;
    }

    /// <summary>The calling thread's processor time in the calls since the last call, in milliseconds.</summary>
    public double TakeProcessorMs()
    {
        var milliseconds = _processorNanoseconds / 1e6;
        _processorNanoseconds = 0;
        return milliseconds;
    }

    public int CreateTexture(TextureLayout layout, ReadOnlySpan<byte> pixels)
    {
        using var call = new Call(this);
        return inner.CreateTexture(layout, pixels);
    }

    public void UpdateTexture(int handle, TextureLayout layout, PixelRegion region, ReadOnlySpan<byte> pixels)
    {
        using var call = new Call(this);
        inner.UpdateTexture(handle, layout, region, pixels);
    }

    public PendingTexture? BeginTexture(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands)
    {
        // Counts only the time until the pending texture is returned; what is done with it
        // afterwards is not timed here.
        using var call = new Call(this);
        return inner.BeginTexture(layout, bands);
    }

    public void DeleteTexture(int handle)
    {
        using var call = new Call(this);
        inner.DeleteTexture(handle);
    }

    public void BeginFrame(int width, int height)
    {
        using var call = new Call(this);
        inner.BeginFrame(width, height);
    }

    public void Clear(Rect area, Color color)
    {
        using var call = new Call(this);
        inner.Clear(area, color);
    }

    public void Draw(in CameraPass pass)
    {
        using var call = new Call(this);
        inner.Draw(pass);
    }

    public void Blur(Rect area, Vector2 deviation)
    {
        using var call = new Call(this);
        inner.Blur(area, deviation);
    }

    /// <summary>A struct, so that timing a call allocates nothing.</summary>
    private readonly struct Call(TimedGraphics owner) : IDisposable
    {
        /// <summary>
        /// Initialisers run in this order, so the wall time includes the first reading of the
        /// processor clock but not the last.
        /// </summary>
        private readonly long _start = Stopwatch.GetTimestamp();
        private readonly long _processorStart = ThreadClock.Nanoseconds;

        public void Dispose()
        {
            owner._ticks += Stopwatch.GetTimestamp() - _start;
            owner._processorNanoseconds += ThreadClock.Nanoseconds - _processorStart;
        }
    }
}
