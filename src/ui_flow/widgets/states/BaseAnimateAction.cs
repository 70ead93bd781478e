using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Takes one value of a target to another.</summary>
/// <typeparam name="TTarget">What is changed.</typeparam>
/// <typeparam name="TValue">The value as it is tweened.</typeparam>
/// <typeparam name="TEnd">The value as content writes it.</typeparam>
public abstract class BaseAnimateAction<TTarget, TValue, TEnd> : BaseTimedAction
    where TTarget : Component
    where TValue : struct
    where TEnd : struct
{
    /// <summary>Shown from the moment the state is played, during the delay too.</summary>
    [Authored] private readonly TEnd? _from;

    [Authored] private readonly TEnd _to;

    [Authored]
    protected TTarget Target { get; } = null!;

    protected abstract TValue Value { get; set; }

    public sealed override void DoInstantly() => Value = ToValue(_to);

    protected sealed override Tween CreateTween()
    {
        var tween = PrepareTween(ToValue(_to));
        return _from is { } from ? tween.From(ToValue(from)) : tween;
    }

    protected abstract TValue ToValue(TEnd authored);

    protected abstract Tween<TValue> PrepareTween(TValue end);
}
