using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Runs an action later, whatever becomes of the scene meanwhile.</summary>
public sealed class DelayedCall : Component
{
    private static DelayedCall? _instance;

    public static DelayedCall Instance =>
        _instance.IsAlive() ? _instance : _instance = Persistent.Create<DelayedCall>(nameof(DelayedCall));

    /// <summary>After seconds of scaled time. Write <c>2f</c>: a whole number counts frames.</summary>
    public static Routine Run(float delay, Action? action) => Start(Wait.Seconds(delay), times: 1, action);

    /// <summary>At the end of the frame that lies so many frames ahead; 0 is this frame.</summary>
    public static Routine Run(int framesDelay, Action? action) =>
        Start(Wait.EndOfFrame, times: 1L + Math.Max(framesDelay, 0), action);

    public static Routine RunNextFrame(Action? action) => Start(Wait.NextFrame, times: 1, action);

    public static Routine OnNextFrameRun(Action? action) => RunNextFrame(action);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static void StopAll() => _instance?.StopAllRoutines();

    private static Routine Start(Wait wait, long times, Action? action)
    {
        return Instance.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var i = 0L; i < times; i++)
                yield return wait;
            action?.Invoke();
        }
    }
}
