/*
 * Runs a callback untimed for at least a second, then times a fixed number of calls and returns
 * their median, slowest and average allocation.
 */
using System;
using System.Diagnostics;

namespace Vesk.Benchmarks;

/// <summary>What a frame costs once the code has warmed up.</summary>
internal readonly record struct FrameCost(double MedianMs, double WorstMs, double BytesPerFrame)
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static FrameCost Measure(int frames, Action frame)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            frame();

        // Allocated before the byte counter is read, so the array itself is not charged to the
        // frames.
        var times = new double[frames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        // Needs at least one frame: with none, the index is out of range.
        return new FrameCost(times[frames / 2], times[^1], (double)bytes / frames);
    }
}
