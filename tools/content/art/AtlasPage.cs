/*
 * Holds the cells that AtlasLayout placed on one page and paints them into a single picture.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>The part of a page that belongs to one sprite, gutter included.</summary>
internal sealed record AtlasCell(BakedSprite Sprite, PixelRegion Area)
{
    /// <summary>
    /// A cell at 32, 0 has its picture at 40, 8, since the gutter is 8 pixels.
    /// </summary>
    public PixelRegion PictureArea =>
        new(Area.Left + AtlasLayout.Gutter, Area.Top + AtlasLayout.Gutter, Sprite.Picture.Width, Sprite.Picture.Height);
}

internal sealed record AtlasPage(IReadOnlyList<AtlasCell> Cells)
{
    /// <summary>
    /// Max throws on an empty list, so a page needs at least one cell.
    /// </summary>
    public int Width { get; } = Cells.Max(cell => cell.Area.Left + cell.Area.Width);

    public int Height { get; } = Cells.Max(cell => cell.Area.Top + cell.Area.Height);

    public Picture Compose()
    {
        var page = new Picture(Width, Height);
        foreach (var cell in Cells)
            page.Paste(cell.Sprite.Picture, cell.PictureArea.Left, cell.PictureArea.Top, cell.Area);
        return page;
    }
}
