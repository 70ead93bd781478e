using System;
using System.Runtime.InteropServices;

namespace Vesk.Benchmarks;

/// <summary>
/// The processor time of the calling thread. Unlike the wall clock it leaves out the time the thread waited for a core,
/// which on a busy machine can be longer than its work.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    public static long Nanoseconds
    {
        get
        {
            if (ClockGetTime(ThreadProcessorTime, out var time) != 0)
                throw new InvalidOperationException("The thread's processor clock cannot be read.");
            return (time.Seconds * 1_000_000_000) + time.Nanoseconds;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
