/*
 * Sets or tweens one colour of a text, which the subclass picks through Value; the end is white
 * unless content gives another.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public abstract class BaseTextColorAction : BaseTimedAction
{
    /// <summary>Shown from the moment the state is played, during the delay too.</summary>
    [Authored] private readonly Color? _from;

    [Authored] private readonly Color _color = Color.White;

    [Authored]
    protected SdfText Text { get; } = null!;

    protected abstract Color Value { get; set; }

    public sealed override void DoInstantly() => Value = _color;

    protected sealed override Tween CreateTween()
    {
        // Written while the tween is being built, before the base class adds the delay, which is
        // why the start colour shows at once.
        if (_from is { } from)
            Value = from;
        return Tween.To(() => Value, color => Value = color, _color, Duration).SetLink(Text);
    }
}
