using System;

namespace Quillmar.Engine;

/// <summary>Frame time in seconds. Scaled time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>The longest step that a frame takes, however long the game stalled.</summary>
    public const float MaxDelta = 1 / 3f;

    private const float MinDelta = 1e-5f;

    private static long _startStamp;
    private static long _frameStamp;

    /// <summary>The source of every date and duration in the game.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>Takes effect from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Scaled length of this frame; 0 at scale 0.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real length of this frame; never 0.</summary>
    public static float RealDelta { get; private set; } = MinDelta;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>The sum of every <see cref="RealDelta"/> so far, which leaves stalls out.</summary>
    public static double RealElapsed { get; private set; }

    /// <summary>Seconds on the clock since the game started, read now and including stalls.</summary>
    public static double SinceStartup => Clock.GetElapsedTime(_startStamp).TotalSeconds;

    internal static void Start(TimeProvider clock)
    {
        Clock = clock;
        _startStamp = _frameStamp = clock.GetTimestamp();
    }

    internal static void BeginFrame()
    {
        var now = Clock.GetTimestamp();
        RealDelta = Maths.Clamp((float)Clock.GetElapsedTime(_frameStamp, now).TotalSeconds, MinDelta, MaxDelta);
        Delta = RealDelta * Scale;
        Elapsed += Delta;
        RealElapsed += RealDelta;
        _frameStamp = now;
        Frame++;
    }
}
