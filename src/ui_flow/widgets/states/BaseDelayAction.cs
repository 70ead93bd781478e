/*
 * Applied instantly, the call is made at once and the delay is ignored; played, the same call is
 * made by a delayed tween.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>An action that is a single call.</summary>
public abstract class BaseDelayAction : BaseAction
{
    [Authored] private readonly float _delay;

    public sealed override void DoInstantly() => DelayedCallAction();

    public sealed override Tween DoAnimate() => Tween.DelayedCall(_delay, DelayedCallAction);

    protected abstract void DelayedCallAction();
}
