namespace Quillmar.Engine;

/// <summary>Where a glyph's distance field lies in its texture, and what it covers, in ems from the pen.</summary>
internal sealed record AtlasGlyph(Texture Texture, Rect Uv, Rect Box);

/// <summary>The distance fields of all weights. A full page is followed by another, so a glyph never moves.</summary>
internal static class DistanceAtlas
{
    public const int PageSize = 1024;

    private static readonly TextureLayout PageLayout = new(PageSize, PageSize, TextureFormat.Alpha, Mipmaps: false);

    private static Texture? _page;
    private static ShelfPacker? _packer;

    public static AtlasGlyph Add(Glyph glyph)
    {
        var box = DistanceField.PixelBox(glyph);
        var (width, height) = ((int)box.Width, (int)box.Height);
        if (_page is null || _packer?.Place(width, height, _page) is not { } region)
        {
            (_page, _packer) = (new Texture(PageLayout) { Name = "Distance fields" }, new ShelfPacker(margin: 0));
            return Add(glyph);
        }

        _page.Write(region, DistanceField.Render(glyph));
        var inEms = new Rect(box.Min / DistanceField.PixelsPerEm, box.Size / DistanceField.PixelsPerEm);
        return new AtlasGlyph(_page, _page.UvOf(region), inEms);
    }
}
