/*
 * Makes a motion awaitable by watching its IsPlaying flag.
 */
using Quillmar.Engine;

namespace Vesk.Utility;

public static class MotionExtensions
{
    public static GameTask PlayAsync(this Motion animation)
    {
        // Started before the wait, which would otherwise find nothing playing and end at once.
        animation.Play();
        return animation.WaitForComplete();
    }

    public static GameTask WaitForComplete(this Motion animation) => GameTask.WaitWhile(() => animation.IsPlaying);

    /// <summary>Puts back the values from before the motion, once it has played.</summary>
    public static void StopOnComplete(this Motion animation) => StopWhenDone(animation).Forget();

    private static async GameTask StopWhenDone(Motion animation)
    {
        await animation.WaitForComplete();
        // The motion may have been destroyed during the wait, and then there is nothing to stop.
        if (animation.IsAlive())
            animation.Stop();
    }
}
