using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>An action that takes time.</summary>
public abstract class BaseTimedAction : BaseAction
{
    [Authored] private readonly float _delay;

    /// <summary>The name of an ease, or any curve from 0 to 1.</summary>
    [Authored] private readonly Curve _ease = Curve.Of(Ease.InSine);

    [Authored]
    protected float Duration { get; } = 0.3f;

    public sealed override Tween DoAnimate() => CreateTween().SetDelay(_delay).SetEase(_ease);

    /// <summary>Without delay or ease.</summary>
    protected abstract Tween CreateTween();
}
