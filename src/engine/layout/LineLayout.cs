using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Children one after another, each at its own size.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly Vector2 _along;

    private protected LineLayout(Vector2 along) => _along = along;

    [Authored]
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Shares out the spare length equally around the children, as in a tab bar.</summary>
    [Authored]
    public bool Spread { get; set => Change(ref field, value); }

    /// <summary>A text's box takes its preferred width in a row, and its preferred height in a column.</summary>
    [Authored]
    public bool UsePreferredSizes { get; set; } = true;

    /// <summary>A scaled child takes the room that it is seen to take, so that its neighbours make way.</summary>
    [Authored]
    public bool UseChildScale { get; set; }

    private Vector2 Across => Vector2.One - _along;

    private protected sealed override Vector2 Measure(RectTransform child)
    {
        if (UsePreferredSizes && child.GetComponent<IPreferredSize>() is { } wish)
            Resize(child, child.Size * Across + _along * (_along.X > 0 ? wish.PreferredWidth : wish.PreferredHeight));
        return UseChildScale ? child.Size * Vector2.Abs(child.LocalScale.XY()) : child.Size;
    }

    private protected sealed override Vector2 MeasureContent(List<Item> items, Vector2 room)
    {
        var content = _along * Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
            content = (content + item.Size) * _along + Vector2.Max(content, item.Size) * Across;
        return content;
    }

    private protected sealed override void Arrange(List<Item> items, Rect area, Vector2 content)
    {
        var shares = Alignment.Shares();
        var spare = (area.Size - content) * _along;
        var gap = Spread ? Vector2.Max(spare, Vector2.Zero) / Math.Max(1, items.Count) : default;
        var pen = (spare - gap * items.Count) * shares + gap / 2;
        foreach (var item in items)
        {
            Place(item, area, pen + (area.Size - item.Size) * shares * Across);
            pen += (item.Size + new Vector2(Spacing)) * _along + gap;
        }
    }
}
