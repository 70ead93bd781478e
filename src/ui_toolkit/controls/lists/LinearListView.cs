using System;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// The layout that columns and rows share. Its distances are measured along <see cref="Forward"/>, from the first
/// element towards the last.
/// </summary>
public abstract class LinearListView : ListView
{
    /// <summary>
    /// An element that would reach past the far edge from its place after the starting indent shrinks until it shows
    /// whole, and grows back with room. The far indent is only room to scroll into.
    /// </summary>
    [Authored] private readonly bool _shrinkToFit;

    private protected LinearListView()
    {
    }

    /// <summary>The elements move with the starting edge, so a resized list still shows the same one there.</summary>
    public override Vector2 Size
    {
        set
        {
            Shift(0, (Length(Size) - Length(value)) / 2);
            base.Size = value;
            Refit();
        }
    }

    public override float ContentLength => ContentEnd - ContentStart;

    public override float ContainerNormalizedPosition
    {
        get => Maths.InverseLerp(MinScroll, MaxScroll, Scroll);
        set => Container.LocalPosition = WithScroll(Container.LocalPosition, Maths.Lerp(MinScroll, MaxScroll, value));
    }

    private protected abstract Vector3 Forward { get; }

    private protected abstract float StartIndent { get; }

    private protected abstract float EndIndent { get; }

    /// <summary>The edges of the visible area within its indents, from its centre.</summary>
    private protected float AreaStart => StartIndent - Length(Size) / 2;

    private protected float AreaEnd => Length(Size) / 2 - EndIndent;

    /// <summary>The outer edges of the first and the last slot, in the container.</summary>
    private protected float ContentStart => FirstElement is { } first ? Slot(first) - SlotLength(first) / 2 : 0;

    private protected float ContentEnd => LastElement is { } last ? SlotEnd(last) : 0;

    private protected float Scroll => -Along(Container.LocalPosition);

    private protected float MinScroll => MathF.Max(-Length(Size) / 2, ContentStart - AreaStart);

    private protected float MaxScroll => MathF.Max(MinScroll, ContentEnd - AreaEnd);

    private int Axis => Forward.X == 0 ? 1 : 0;

    public override void Add(ListElement? element)
    {
        if (element is null)
            return;

        Place(element, Count);
        Items.Add(element);
    }

    [SuppressMessage("Usage", "CA2201", Justification = "The same failure as that of an array.")]
    public override void Insert(int index, ListElement? element)
    {
        if (index > Count)
        {
            if (element is not null)
                ReleaseElement(element);
            throw new IndexOutOfRangeException($"Cannot insert at {index} into a list of {Count}.");
        }

        if (element is null)
            return;

        index = Math.Max(index, 0);
        Place(element, index);
        Shift(index, Length(element.Size) + Space);
        Items.Insert(index, element);
    }

    public override void Remove(int index)
    {
        if (index < 0 || index >= Count)
            return;

        var element = Items[index];
        if (element == FloatingElement)
            FloatingElement = null;
        Shift(index + 1, -SlotLength(element) - Space);
        ReleaseElement(element);
        Items.RemoveAt(index);
    }

    public override void Show(int index, AnchorPosition anchorPosition)
    {
        if (index < 0 || index >= Count)
            return;

        var half = Length(Items[index].Size) / 2;
        var place = anchorPosition switch
        {
            AnchorPosition.StartListArea => AreaStart + half,
            AnchorPosition.Center => (AreaStart + AreaEnd) / 2,
            AnchorPosition.EndListArea => AreaEnd - half,
            _ => throw new ArgumentOutOfRangeException(nameof(anchorPosition), anchorPosition, null),
        };
        DeltaTouchPosition = Vector3.Zero;
        Container.LocalPosition = PositionHandle(WithScroll(Container.LocalPosition, Slot(Items[index]) - place));
    }

    protected override Vector3 DeltaTouchPositionHandle(Vector3 delta) =>
        Forward * Along(delta) * (LimitReached ? ElasticSpeedModifier : 1);

    // Most mice have only the one wheel, so it drives rows too. Sideways notches mean nothing to a column.
    protected override Vector3 WheelHandle(Vector2 notches) => Forward * (notches.Y - notches.X * Forward.X);

    protected override Vector3 PositionHandle(Vector3 position) =>
        WithScroll(position, Maths.Clamp(-Along(position), MinScroll, MaxScroll));

    protected override void UpdateFloatingElementPosition()
    {
        if (FloatingElement is not { } floating)
            return;

        var (slot, center, half) = (FloatingElementPositionInContainer, Bounds.Center, Length(floating.Size) / 2);
        var (start, end) = (center + Forward * (AreaStart + half), center + Forward * (AreaEnd - half));
        var (low, high) = Forward[Axis] > 0 ? (start, end) : (end, start);
        slot[Axis] = Maths.Clamp(slot[Axis], low[Axis], high[Axis]);
        floating.Position = slot.WithZ(slot.Z + FloatingElementOffsetByZ);
    }

    private float Along(Vector3 position) => Vector3.Dot(position, Forward);

    private float Length(Vector2 size) => size[Axis];

    private Vector3 WithScroll(Vector3 position, float scroll) => position.WithElement(Axis, -scroll * Forward[Axis]);

    /// <summary>Where an element's centre belongs, which for the floating one is not where it is.</summary>
    private float Slot(ListElement element) =>
        Along(element == FloatingElement ? -FloatingElementPositionOffset : element.LocalPosition);

    private float SlotEnd(ListElement element) => Slot(element) + SlotLength(element) / 2;

    /// <summary>
    /// The length that the element was placed with while it is scaled otherwise, as while it pops in, so that the ends
    /// do not pull the list after it; otherwise its length now, which an element that sizes itself may have changed.
    /// </summary>
    private float SlotLength(ListElement element) =>
        element.Placed is { } placed && placed.Scale != element.Scale ? placed.Length : Length(element.Size);

    private void NotePlaced(ListElement element) => element.Placed = (element.Scale, Length(element.Size));

    private void Place(ListElement element, int index)
    {
        SetupElement(element);
        Fit(element);
        var start = index == 0 ? AreaStart : SlotEnd(Items[index - 1]) + Space;
        element.LocalPosition = Forward * (start + Length(element.Size) / 2);
        NotePlaced(element);
        UpdateMinZ(element);
    }

    /// <returns>Whether its length changed.</returns>
    private bool Fit(ListElement element)
    {
        var scale = element.Scale;
        if (!_shrinkToFit || scale[Axis] <= 0)
            return false;

        var (natural, room) = (Length(element.Size) / scale[Axis], Length(Size) - StartIndent);
        var fitted = room > 0 ? MathF.Min(1, room / natural) : 1;
        if (fitted == scale[Axis])
            return false;

        element.Scale = new Vector3(fitted, fitted, scale.Z);
        return true;
    }

    /// <summary>Lays the elements out again from the first one's starting edge, if any of them had to change.</summary>
    private void Refit()
    {
        var start = ContentStart;
        var changed = false;
        foreach (var element in Items)
            changed |= Fit(element);
        if (!changed)
            return;

        foreach (var element in Items)
        {
            var half = Length(element.Size) / 2;
            element.LocalPosition = element.LocalPosition.WithElement(Axis, (Forward * (start + half))[Axis]);
            NotePlaced(element);
            start += 2 * half + Space;
        }
    }

    private void Shift(int fromIndex, float distance)
    {
        for (var i = fromIndex; i < Count; i++)
        {
            Items[i].LocalPosition += Forward * distance;
            if (Items[i] == FloatingElement)
                FloatingElementPositionOffset -= Forward * distance;
        }
    }
}
