namespace Quillmar.Engine;

/// <summary>
/// One strand of a <see cref="Motion"/>. New kinds derive from <see cref="MotionEffect{TTarget, TValue}"/>.
/// </summary>
[Authored]
public abstract class MotionEffect
{
    private protected MotionEffect()
    {
    }

    public float Delay { get; init; }

    public float Duration { get; init; } = 0.3f;

    /// <summary>The progress over the duration. One that returns to 0 makes a punch.</summary>
    public Curve Ease { get; init; } = Curve.Linear;

    public int Loops { get; init; } = 1;

    public LoopType LoopType { get; init; }

    /// <summary>Finds the target and notes its value.</summary>
    internal abstract void Remember(Motion motion);

    internal abstract void Restore();

    internal Tween Start() => CreateTween().SetDelay(Delay).SetEase(Ease).SetLoops(Loops, LoopType);

    private protected abstract Tween CreateTween();
}
