/*
 * Lays out children in rows of equal cells. The base class measures each child, then the content,
 * then arranges. MeasureContent settles the column count that Arrange divides by, so it has to run
 * first with the same items.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Children of one size in reading order. A last row that is not full is aligned on its own.</summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columnsInUse;

    [Authored]
    public Vector2 CellSize { get; set => Change(ref field, value); } = Vector2.One;

    [Authored]
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 means as many as fit.</summary>
    [Authored]
    public int Columns { get; set => Change(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(RectTransform child)
    {
        Resize(child, CellSize);
        return CellSize;
    }

    private protected override Vector2 MeasureContent(List<Item> items, Vector2 room)
    {
        if (items.Count == 0)
            return default;

        // Adding one spacing makes n cells take n pitches: room 320, cell 100 and spacing 10 give
        // 330 / 110 = 3. The small addend keeps rounding from losing a column.
        var columns = Columns > 0 ? Columns : (int)((room.X + Spacing.X) / Pitch.X + 0.001f);
        _columnsInUse = Math.Clamp(columns, 1, items.Count);
        // The row count rounds up, so 7 items in 3 columns take 3 rows.
        return new Vector2(_columnsInUse, (items.Count + _columnsInUse - 1) / _columnsInUse) * Pitch - Spacing;
    }

    private protected override void Arrange(List<Item> items, Rect area, Vector2 content)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, _columnsInUse);
            // Of 7 items in 3 columns, row 2 holds min(3, 7 - 6) = 1, and is aligned by that
            // width.
            var rowWidth = Math.Min(_columnsInUse, items.Count - row * _columnsInUse) * Pitch.X - Spacing.X;
            var start = (area.Size - content with { X = rowWidth }) * Alignment.Shares();
            Place(items[i], area, start + new Vector2(column, row) * Pitch);
        }
    }
}
