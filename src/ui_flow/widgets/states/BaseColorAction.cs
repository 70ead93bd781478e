/*
 * Tweens a colour by reading and writing the subclass's Value, with the authored colour used
 * unchanged, and links the tween to the target.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public abstract class BaseColorAction<TTarget> : BaseAnimateAction<TTarget, Color, Color>
    where TTarget : Component
{
    protected sealed override Color ToValue(Color authored) => authored;

    protected sealed override Tween<Color> PrepareTween(Color end) =>
        Tween.To(() => Value, color => Value = color, end, Duration).SetLink(Target);
}
