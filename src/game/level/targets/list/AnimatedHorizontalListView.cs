using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Core.UI;

/// <summary>
/// A row of <see cref="AnimatedListElement"/>s that sorts itself by their priority. It belongs at local x 0.
/// </summary>
public sealed partial class AnimatedHorizontalListView : HorizontalListView
{
    private const float RestingZ = -0.1f;

    /// <summary>Without it the row does not follow the pointer, coast or spring back.</summary>
    public bool ScrollEnabled { get; set; } = true;

    /// <summary>A new list, in display order.</summary>
    public List<AnimatedListElement> AnimatedElements => [.. Items.OfType<AnimatedListElement>()];

    public float ItemsSpace => Space;

    public void Add(AnimatedListElement element, bool withAnimation, bool update)
    {
        Place(element, Count, RestingZ);
        Items.Add(element);
        if (update)
            UpdateElements(withAnimation).Forget();
    }

    /// <exception cref="IndexOutOfRangeException">The index is beyond the count. The element is released.</exception>
    public void Insert(int index, AnimatedListElement? element, bool recalculatePositions)
    {
        if (index > Count && element is not null)
            ReleaseElement(element);
        RequireInsertable(index);
        if (element is null)
            return;

        index = Math.Max(index, 0);
        Place(element, index, RestingZ);
        Items.Insert(index, element);
        if (recalculatePositions)
            RecalculatePositionsAfterIndex(index);
    }

    /// <exception cref="IndexOutOfRangeException">The index is beyond the count.</exception>
    public void InsertAnimated(int index, AnimatedListElement? element, bool animated, float duration)
    {
        RequireInsertable(index);
        if (element is null)
            return;

        index = Math.Max(index, 0);
        Place(element, index, z: 0);
        MoveElementsForInsertion(index, element.Width + Space, animated, duration);
        Items.Insert(index, element);
    }

    /// <param name="move">Closes the gap, with animation.</param>
    public void Remove(AnimatedListElement element, bool move)
    {
        var index = IndexOf(element);
        if (index < 0)
            return;

        ReleaseElement(element);
        Items.RemoveAt(index);
        if (move && index < Count)
            MovePositions(withAnimation: true, swapped: false).Forget();
    }

    public override void Clear()
    {
        StopScrolling();
        base.Clear();
    }

    protected override void OnLateUpdate()
    {
        // The ends are measured on the first and last element, so a row in mid-shuffle would spring to and fro.
        var isScripted = ScrollInProgress || _movingTween is { IsPlaying: true };
        if (ScrollEnabled && (IsPressed || !isScripted))
            base.OnLateUpdate();
    }

    [SuppressMessage("Usage", "CA2201", Justification = "The same failure as that of the other lists.")]
    private void RequireInsertable(int index)
    {
        if (index > Count)
            throw new IndexOutOfRangeException($"Cannot insert at {index} into a list of {Count}.");
    }

    private void Place(ListElement element, int index, float z)
    {
        SetupElement(element);
        element.LocalPosition = new Vector3(CalculatePositionX(element, index), 0, z);
        UpdateMinZ(element);
    }

    private float CalculatePositionX(ListElement element, int index) =>
        (index == 0 ? MinX + LeftIndent : Items[index - 1].MaxX + Space) + element.Width / 2;

    private void RecalculatePositionsAfterIndex(int index)
    {
        for (var i = index + 1; i < Count; i++)
            Items[i].Transform.SetLocalPosition(x: CalculatePositionX(Items[i], i));
    }

    private void MoveElementsForInsertion(int index, float distance, bool animated, float duration)
    {
        foreach (var element in Items.Skip(index))
        {
            var x = element.LocalPosition.X + distance;
            if (animated)
                element.Transform.TweenLocalMoveX(x, duration);
            else
                element.Transform.SetLocalPosition(x: x);
            if (element == FloatingElement)
                FloatingElementPositionOffset -= new Vector3(distance, 0, 0);
        }
    }
}
