using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>
/// Finds each picture a cell on a page. A cell lies on a grid and has a gutter, so that down to a sixteenth of its
/// size a picture's mipmaps hold nothing of its neighbours.
/// </summary>
internal static class AtlasLayout
{
    public const int Grid = 16;
    public const int Gutter = Grid / 2;

    /// <summary>Only a picture that is larger by itself gets a larger page.</summary>
    public const int PageLimit = 8192;

    private const int Columns = PageLimit / Grid;

    public static List<AtlasPage> Arrange(IEnumerable<BakedSprite> sprites)
    {
        var pages = new List<AtlasPage>();
        var left = sprites.OrderByDescending(sprite => CellSize(sprite).Height)
            .ThenByDescending(sprite => CellSize(sprite).Width).ToList();
        while (left.Count > 0)
        {
            // Of the widths tried, the one that takes the most sprites, and then the least memory.
            var narrowest = CellSize(left[0]).Width;
            var page = Enumerable.Range(0, Columns / Grid + 1)
                .Select(step => Math.Max(narrowest, step * Grid))
                .Distinct()
                .Select(columns => Fill(left, columns))
                .MinBy(candidate => (-candidate.Cells.Count, candidate.Width * candidate.Height))!;
            pages.Add(page);
            left = [.. left.Except(page.Cells.Select(cell => cell.Sprite))];
        }

        return pages;
    }

    /// <summary>In grid squares.</summary>
    private static (int Width, int Height) CellSize(BakedSprite sprite) =>
        ((sprite.Picture.Width + 2 * Gutter + Grid - 1) / Grid, (sprite.Picture.Height + 2 * Gutter + Grid - 1) / Grid);

    /// <summary>
    /// Drops each cell where the columns filled so far are lowest, and passes over those that do not fit.
    /// </summary>
    private static AtlasPage Fill(List<BakedSprite> sprites, int columns)
    {
        var rows = Math.Max(Columns, CellSize(sprites[0]).Height);
        var filled = new int[columns];
        var cells = new List<AtlasCell>();
        foreach (var sprite in sprites)
        {
            var (width, height) = CellSize(sprite);
            var (x, y) = LowestPlace(filled, width);
            if (y > rows - height)
                continue;

            filled.AsSpan(x, width).Fill(y + height);
            cells.Add(new AtlasCell(sprite, new PixelRegion(x * Grid, y * Grid, width * Grid, height * Grid)));
        }

        return new AtlasPage(cells);
    }

    private static (int X, int Y) LowestPlace(int[] filled, int width)
    {
        var best = (X: 0, Y: int.MaxValue);
        for (var x = 0; x + width <= filled.Length; x++)
        {
            if (filled[x] < best.Y && new ArraySegment<int>(filled, x, width).Max() is var y && y < best.Y)
                best = (x, y);
        }

        return best;
    }
}
