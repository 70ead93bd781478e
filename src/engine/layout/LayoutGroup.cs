using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Arranges the active children that have a <see cref="RectTransform"/>, and leaves the others alone. It does so again
/// in the late update of any frame in which they, their sizes or its own settings changed; until then a child may be
/// moved freely.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Item> _items = [];
    private Rect _arrangedRect;
    private bool _isStale = true;

    private protected LayoutGroup()
    {
    }

    [Authored]
    public Insets Padding { get; set => Change(ref field, value); }

    [Authored]
    public TextAnchor Alignment { get; set => Change(ref field, value); } = TextAnchor.MiddleCenter;

    /// <summary>The group's own width follows its content.</summary>
    [Authored]
    public bool FitWidth { get; set => Change(ref field, value); }

    /// <summary>The group's own height follows its content.</summary>
    [Authored]
    public bool FitHeight { get; set => Change(ref field, value); }

    /// <summary>Arranges every enabled group in a subtree now, innermost first, also while it is inactive.</summary>
    public static void Rebuild(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
            Rebuild(root.GetChild(i));
        if (root.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Follow(force: true);
    }

    protected sealed override void OnEnabled() => _isStale = true;

    protected sealed override void OnLateUpdate() => Follow(force: false);

    /// <summary>Gives a child the size that it is to have, and returns the room that it takes.</summary>
    private protected abstract Vector2 Measure(RectTransform child);

    /// <summary>The room that all the items take together, given the room inside the padding.</summary>
    private protected abstract Vector2 MeasureContent(List<Item> items, Vector2 room);

    private protected abstract void Arrange(List<Item> items, Rect area, Vector2 content);

    /// <summary>Puts an item's upper-left corner so far right of and below that of the area.</summary>
    private protected static void Place(Item item, Rect area, Vector2 offset)
    {
        var corner = new Vector2(area.X + offset.X, area.YMax - offset.Y - item.Size.Y);
        item.Child.LocalPosition = item.Child.LocalPosition.WithXY(corner + item.Size * item.Pivot);
    }

    private protected static void Resize(RectTransform target, Vector2 size)
    {
        if (Vector2.DistanceSquared(target.Size, size) > 1e-10f)
            target.Size = size;
    }

    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        _isStale = true;
    }

    private void Follow(bool force)
    {
        var own = Transform as RectTransform;
        CollectItems();
        if (!force && !_isStale && (own?.Rect ?? default) == _arrangedRect)
            return;

        // Without a rectangle of its own, the group aligns its content around its origin.
        var size = own?.Size ?? default;
        var padding = new Vector2(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top);
        var content = MeasureContent(_items, size - padding);
        var fitted = content + padding;
        if (own is not null)
            Resize(own, new Vector2(FitWidth ? fitted.X : size.X, FitHeight ? fitted.Y : size.Y));

        _arrangedRect = own?.Rect ?? default;
        _isStale = false;
        var area = new Rect(_arrangedRect.Min + new Vector2(Padding.Left, Padding.Bottom), _arrangedRect.Size - padding);
        Arrange(_items, area, content);
    }

    private void CollectItems()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform { SceneObject.ActiveSelf: true } child)
                continue;

            Unstretch(child);
            if (child.GetComponent<LayoutGroup>() is { Enabled: true } inner)
                inner.Follow(force: false);

            var item = new Item(child, Measure(child), child.Pivot);
            if (count == _items.Count)
                _items.Add(default);
            _isStale |= _items[count] != item;
            _items[count++] = item;
        }

        _isStale |= count != _items.Count;
        CollectionsMarshal.SetCount(_items, count);
    }

    // A child that grew with the group, while the group grew with the child, would never come to rest.
    private void Unstretch(RectTransform child)
    {
        var (min, max) = (child.AnchorMin, child.AnchorMax);
        var pinned = new Vector2(FitWidth ? min.X : max.X, FitHeight ? min.Y : max.Y);
        if (pinned != max)
            (child.AnchorMax, child.Size) = (pinned, child.Size);
    }

    private protected readonly record struct Item(RectTransform Child, Vector2 Size, Vector2 Pivot);
}
