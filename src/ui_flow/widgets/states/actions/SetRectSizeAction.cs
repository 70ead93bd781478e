/*
 * Sets or tweens a rect's SizeDelta; the animation uses the engine's own size tween, while the
 * instant change goes through Value.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetRectSizeAction : BaseAnimateAction<RectTransform, Vector2, Vector2>
{
    protected override Vector2 Value
    {
        get => Target.SizeDelta;
        set => Target.SizeDelta = value;
    }

    protected override Vector2 ToValue(Vector2 authored) => authored;

    protected override Tween<Vector2> PrepareTween(Vector2 end) => Target.TweenSizeDelta(end, Duration);
}
