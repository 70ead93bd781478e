using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Rows of equal cells, centred in a vertical list. Elements can only be appended, and none floats.</summary>
public class VerticalGridView : VerticalListView
{
    [Authored] private readonly int _columnCount = 1;
    [Authored] private readonly float _horizontalSpace;

    [Authored]
    public Vector2 CellSize { get; set; }

    public float WidthContent => CellSize.X * Columns + _horizontalSpace * (Columns - 1);

    private int Columns => Math.Max(_columnCount, 1);

    /// <summary>The centre of a cell, in the container.</summary>
    public Vector2 GetPosition(int row, int column) => new(
        (CellSize.X - WidthContent) / 2 + (CellSize.X + _horizontalSpace) * Math.Clamp(column, 0, Columns - 1),
        MaxY - TopIndent - CellSize.Y / 2 - (CellSize.Y + Space) * row);

    public override void Add(ListElement? element)
    {
        if (element is null)
            return;

        SetupElement(element);
        element.LocalPosition = GetPosition(Count / Columns, Count % Columns).WithZ(0);
        UpdateMinZ(element);
        Items.Add(element);
    }

    public override void AddFloating(ListElement? element) =>
        throw new NotSupportedException("A grid has no floating element.");

    public override void Insert(int index, ListElement? element) =>
        throw new NotSupportedException("Elements can only be appended to a grid.");

    /// <summary>Unless the element was the last, the grid is laid out anew and scrolls to its start.</summary>
    public override void Remove(int index)
    {
        if (index < 0 || index >= Count)
            return;

        ReleaseElement(Items[index]);
        Items.RemoveAt(index);
        if (index < Count)
            Initialize();
    }
}
