using System;
using System.Threading;

namespace Quillmar.Engine;

// Waits are looked at once a frame, after the update, from the frame after the call on. So are their tokens,
// except that a token which is already cancelled ends the wait within the call.
public partial class GameTask
{
    /// <summary>Allocates nothing, so it suits a loop that runs every frame.</summary>
    public static NextFrameAwaitable NextFrame(CancellationToken token = default) => new(token);

    public static GameTask DelayFrames(int frames, CancellationToken token = default)
    {
        var due = Time.Frame + frames;
        return FrameWaits.Poll(() => Time.Frame >= due, token);
    }

    /// <summary>Waits in scaled time. Even 0 seconds last until the next frame.</summary>
    public static GameTask Delay(float seconds, CancellationToken token = default)
    {
        var due = Time.Elapsed + seconds;
        return FrameWaits.Poll(() => Time.Elapsed >= due, token);
    }

    /// <summary>As <see cref="Delay"/>, whatever the time scale.</summary>
    public static GameTask DelayReal(float seconds, CancellationToken token = default)
    {
        var due = Time.RealElapsed + seconds;
        return FrameWaits.Poll(() => Time.RealElapsed >= due, token);
    }

    /// <summary>The condition is first tested in the next frame, never within the call.</summary>
    public static GameTask WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        FrameWaits.Poll(condition, token);

    /// <inheritdoc cref="WaitUntil"/>
    public static GameTask WaitWhile(Func<bool> condition, CancellationToken token = default) =>
        FrameWaits.Poll(() => !condition(), token);

    /// <summary>Goes on at once on the main thread; from another thread, after the next update.</summary>
    public static MainThreadAwaitable SwitchToMainThread() => default;
}
