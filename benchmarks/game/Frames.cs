using System;
using System.Diagnostics;
using System.Runtime;
using Quillmar.Engine;
using Quillmar.Platform;
using static SDL.SDL3;

namespace Vesk.Benchmarks;

/// <summary>Runs the game's frames in the window as fast as they go, and times each.</summary>
internal sealed class Frames(GameWindow window, TimedGraphics graphics)
{
    /// <summary>The engine's update and draw lists, without what the graphics card's side took.</summary>
    public double LastCpuMs { get; private set; }

    /// <summary>
    /// The whole frame, handed over to be shown, as the game's window does it: with the wait for the frame before to
    /// be finished and shown, which its first draw call begins with.
    /// </summary>
    public double LastMs { get; private set; }

    /// <summary>The slowest whole frame since <see cref="ResetWorst"/>, and the slowest engine part.</summary>
    public (double Ms, double CpuMs) Worst { get; private set; }

    /// <summary>
    /// The longest engine part since <see cref="ResetWorst"/> counted in its thread's processor time, less the graphics
    /// calls' own: what the slowest engine part would be had no frame waited for a core.
    /// </summary>
    public double WorstOnCoreMs { get; private set; }

    /// <summary>How many methods the slowest engine part compiled as it ran, code that was not compiled ahead.</summary>
    public long WorstCompiled { get; private set; }

    /// <summary>How many methods the engine parts of all frames so far compiled as they ran.</summary>
    public long Compiled { get; private set; }

    public void ResetWorst() => (Worst, WorstCompiled, WorstOnCoreMs) = ((0, 0), 0, 0);

    public void Step()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL.SDL_EventType.SDL_EVENT_FIRST, SDL.SDL_EventType.SDL_EVENT_LAST);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var onCore = ThreadClock.Nanoseconds;
        var start = Stopwatch.GetTimestamp();
        GameLoop.Step();
        var stepped = Stopwatch.GetElapsedTime(start);
        onCore = ThreadClock.Nanoseconds - onCore;
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Compiled += compiled;
        window.HandOver();
        LastMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastCpuMs = (stepped - graphics.TakeElapsed()).TotalMilliseconds;
        if (LastCpuMs > Worst.CpuMs)
            WorstCompiled = compiled;
        Worst = (Math.Max(Worst.Ms, LastMs), Math.Max(Worst.CpuMs, LastCpuMs));
        WorstOnCoreMs = Math.Max(WorstOnCoreMs, (onCore / 1e6) - graphics.TakeProcessorMs());
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps until the condition holds, and fails after so many seconds.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 60)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > seconds)
                throw new TimeoutException($"No {what} within {seconds} s.");
            Step();
        }
    }

    /// <summary>Presses in one frame and lets go in the next.</summary>
    public void Click(System.Numerics.Vector2 point)
    {
        InputFeed.PointerDown(point);
        Step();
        InputFeed.PointerUp(point);
        Step();
    }
}
