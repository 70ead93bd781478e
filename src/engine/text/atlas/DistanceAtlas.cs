using System.Collections.Generic;
using System.Threading.Tasks;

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

    /// <summary>Fewer than this many new glyphs are drawn one after another: sharing them out would cost more.</summary>
    private const int FewGlyphs = 4;

    /// <summary>
    /// Gives each glyph its picture. Their fields are drawn side by side on the pool's threads and this one, which a
    /// screen's first frame, with all of its letters new, would otherwise spend one after another; they go into the
    /// atlas in the order given.
    /// </summary>
    public static void AddAll(IReadOnlyList<Glyph> glyphs)
    {
        if (glyphs.Count < FewGlyphs)
        {
            for (var i = 0; i < glyphs.Count; i++)
                glyphs[i].Picture = Add(glyphs[i], DistanceField.Render(glyphs[i]));
            return;
        }

        var fields = new byte[glyphs.Count][];
        Parallel.For(0, glyphs.Count, i => fields[i] = DistanceField.Render(glyphs[i]));
        for (var i = 0; i < glyphs.Count; i++)
            glyphs[i].Picture = Add(glyphs[i], fields[i]);
    }

    /// <param name="field">The glyph's <see cref="DistanceField.Render"/>.</param>
    private static AtlasGlyph Add(Glyph glyph, byte[] field)
    {
        var box = DistanceField.PixelBox(glyph);
        var (width, height) = ((int)box.Width, (int)box.Height);
        if (_page is null || _packer?.Place(width, height, _page) is not { } region)
        {
            (_page, _packer) = (new Texture(PageLayout) { Name = "Distance fields" }, new ShelfPacker(margin: 0));
            return Add(glyph, field);
        }

        _page.Write(region, field);
        var inEms = new Rect(box.Min / DistanceField.PixelsPerEm, box.Size / DistanceField.PixelsPerEm);
        return new AtlasGlyph(_page, _page.UvOf(region), inEms);
    }
}
