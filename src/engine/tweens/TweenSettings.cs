using System;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// Configures a tween in a chain of calls. Callbacks add up and run in the order they were given; one that throws is
/// logged and ends only itself.
/// </summary>
public static class TweenSettings
{
    /// <summary>The default is linear. On a sequence it paces the sequence's time, which stops at either end.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween => tween.SetEase(Curve.Of(ease));

    /// <summary>The curve gives the progress for the time, both from 0 to 1.</summary>
    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.Easing = curve;
        return tween;
    }

    /// <summary>Waits once, not in every loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.RequireOpenTiming();
        tween.Delay = seconds > 0 ? seconds : 0;
        return tween;
    }

    /// <param name="loops">How often it plays in all, at least once, or <see cref="Tween.Endless"/>.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.RequireOpenTiming();
        (tween.Loops, tween.LoopType) = (loops == 0 ? 1 : loops, type);
        return tween;
    }

    /// <summary>Ignores the time scale. A tween in a sequence follows the sequence instead.</summary>
    public static T SetRealTime<T>(this T tween, bool usesRealTime = true)
        where T : Tween
    {
        tween.UsesRealTime = usesRealTime;
        return tween;
    }

    /// <summary>Replaces what <see cref="Tween.KillAll"/> finds it by. An engine object is linked as well.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return target is EngineObject link ? tween.SetLink(link) : tween;
    }

    /// <summary>Kills it when the object is destroyed. Links add up.</summary>
    public static T SetLink<T>(this T tween, EngineObject link)
        where T : Tween
    {
        tween.AddLink(link);
        return tween;
    }

    /// <summary>Once the token is cancelled, the tween moves no more and is killed by the end of the frame.</summary>
    public static T KillOn<T>(this T tween, CancellationToken token)
        where T : Tween
    {
        tween.AddToken(token);
        return tween;
    }

    /// <summary>
    /// After the delay and before the start value is read; again in each loop of a sequence that holds it.
    /// </summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    /// <summary>After each step, the last one too.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>After its last loop; again in each loop of a sequence that holds it.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Once, however it ends: after the completion callbacks and before those who await it.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
