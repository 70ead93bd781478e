namespace Quillmar.Engine;

/// <summary>An effect on one value of a component: a float, an int, a 2D or 3D vector or a colour.</summary>
public abstract class MotionEffect<TTarget, TValue> : MotionEffect
    where TTarget : Component
    where TValue : struct
{
    private TTarget _found = null!;
    private TValue _before;

    /// <summary>Left out, it is looked for on the motion's own object.</summary>
    [Authored]
    public TTarget? Target { get; init; }

    /// <summary>
    /// Shown from the start of the motion, also during the delay. Left out, the value at the effect's start.
    /// </summary>
    [Authored]
    public TValue? From { get; init; }

    [Authored]
    public TValue To { get; init; }

    /// <summary>Takes <see cref="To"/> as an amount to add.</summary>
    [Authored]
    public bool Relative { get; init; }

    internal sealed override void Remember(Motion motion)
    {
        _found = Target ?? motion.RequireComponent<TTarget>();
        _before = Read(_found);
    }

    internal sealed override void Restore()
    {
        if (_found.IsAlive())
            Write(_found, _before);
    }

    protected abstract TValue Read(TTarget target);

    protected abstract void Write(TTarget target, TValue value);

    private protected sealed override Tween CreateTween()
    {
        var tween = new Tween<TValue>(() => Read(_found), value => Write(_found, value), To, Duration);
        return (From is { } from ? tween.From(from) : tween).SetRelative(Relative).SetLink(_found);
    }
}
