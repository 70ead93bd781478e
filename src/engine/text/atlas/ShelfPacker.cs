using System;

namespace Quillmar.Engine;

/// <summary>Hands out places in a texture, row by row from the top, with a margin around each.</summary>
internal sealed class ShelfPacker(int margin)
{
    private int _left;
    private int _top;
    private int _shelfHeight;

    /// <summary>Null if there is no room. A taller texture may be offered in place of a full one.</summary>
    public PixelRegion? Place(int width, int height, Texture texture)
    {
        var (takenWidth, takenHeight) = (width + 2 * margin, height + 2 * margin);
        var (left, top, shelfHeight) =
            _left + takenWidth > texture.Width ? (0, _top + _shelfHeight, 0) : (_left, _top, _shelfHeight);
        if (left + takenWidth > texture.Width || top + takenHeight > texture.Height)
            return null;

        (_left, _top, _shelfHeight) = (left + takenWidth, top, Math.Max(shelfHeight, takenHeight));
        return new PixelRegion(left + margin, top + margin, width, height);
    }
}
