using System;
using System.Numerics;

namespace Quillmar.Engine;

public abstract partial class Tween
{
    /// <summary>Takes a value from what it is when the tween starts to <paramref name="end"/>.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration);

    /// <summary>Each step is rounded to the nearest whole number.</summary>
    public static Tween<int> To(Func<int> get, Action<int> set, int end, float duration) => new(get, set, end, duration);

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration);

    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration);

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration);

    /// <summary>Changes only the alpha of a colour, which leaves the rest free for something else to change.</summary>
    public static Tween<float> Fade(Func<Color> get, Action<Color> set, float alpha, float duration) =>
        To(() => get().A, value => set(get().WithAlpha(value)), alpha, duration);

    /// <summary>
    /// Runs a number of its own and hands it over at each step. Nothing is handed over before it starts.
    /// </summary>
    public static Tween<float> Value(float from, float to, float duration, Action<float> step) =>
        Virtual(from, to, duration, step);

    /// <summary>As <see cref="Value"/>, in whole numbers.</summary>
    public static Tween<int> Count(int from, int to, float duration, Action<int> step) => Virtual(from, to, duration, step);

    /// <summary>The seconds are its duration, not its delay. Even 0 seconds last until the next step.</summary>
    public static Tween DelayedCall(float seconds, Action callback) => new Interval(seconds).OnComplete(callback);

    /// <summary>Kills every tween that has this target, those inside sequences too.</summary>
    public static void KillAll(object target, bool complete = false) => TweenRunner.KillAll(target, complete);

    private static Tween<T> Virtual<T>(T value, T end, float duration, Action<T> step)
        where T : struct => new(() => value, next => step(value = next), end, duration);

    private sealed class Interval(float duration) : Tween(duration)
    {
        private protected override void Show(int loop, double time, bool notify)
        {
        }

        private protected override void Undo()
        {
        }
    }
}
