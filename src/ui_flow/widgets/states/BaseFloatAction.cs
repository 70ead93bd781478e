/*
 * Tweens a number by reading and writing the subclass's Value, with the authored number used
 * unchanged, and links the tween to the target.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public abstract class BaseFloatAction<TTarget> : BaseAnimateAction<TTarget, float, float>
    where TTarget : Component
{
    protected sealed override float ToValue(float authored) => authored;

    protected sealed override Tween<float> PrepareTween(float end) =>
        Tween.To(() => Value, number => Value = number, end, Duration).SetLink(Target);
}
