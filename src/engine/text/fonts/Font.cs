using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// The game's typeface as bitmaps, rasterised into an atlas at whatever sizes and styles are requested.
/// </summary>
public sealed class Font : Asset
{
    private const int AtlasWidth = 1024;
    private const int FirstAtlasHeight = 256;
    private const int LastAtlasHeight = 4096;

    /// <summary>Keeps neighbours apart in the smaller mipmaps.</summary>
    private const int Margin = 4;

    private readonly Dictionary<(char, int, FontStyle), (CharacterInfo Info, PixelRegion Region)?> _glyphs = [];
    private ShelfPacker _packer = new(Margin);
    private Texture? _texture;
    private bool _isNoticeDue;

    /// <summary>
    /// The font has a new <see cref="Texture"/>: request and fetch its characters again. This comes just before the
    /// frame is drawn, never in the middle of a request.
    /// </summary>
    public static event Action<Font>? TextureRebuilt;

    /// <summary>The built-in font, which needs no content.</summary>
    public static Font Default { get; } = new() { Name = "Default" };

    /// <summary>That of the normal style. Bold is the next heavier one.</summary>
    [Authored]
    public FontWeight Weight { get; init; }

    /// <summary>The size that <see cref="LineHeight"/> and <see cref="Ascent"/> are given for.</summary>
    [Authored]
    public int PixelSize { get; init; } = 64;

    /// <summary>
    /// A font that is not dynamic has every character at its <see cref="PixelSize"/> and in normal style.
    /// </summary>
    [Authored]
    public bool IsDynamic { get; init; } = true;

    public float LineHeight => Face.Of(Weight).Metrics.LineHeight * PixelSize;

    public float Ascent => Face.Of(Weight).Metrics.Ascent * PixelSize;

    public Texture Texture => _texture ??= NewAtlas(FirstAtlasHeight);

    /// <summary>Puts into the atlas what it lacks. A size of 0 means <see cref="PixelSize"/>.</summary>
    public void RequestCharacters(ReadOnlySpan<char> characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        foreach (var character in characters)
        {
            var key = KeyOf(character, size, style);
            if (!_glyphs.ContainsKey(key))
                _glyphs[key] = Rasterize(character, key.Size, key.Style);
        }
    }

    /// <summary>
    /// False for what was not requested or is not in the typeface. Control characters are there, but empty.
    /// </summary>
    public bool TryGetCharacterInfo(
        char character, out CharacterInfo info, int size = 0, FontStyle style = FontStyle.Normal)
    {
        var entry = _glyphs.GetValueOrDefault(KeyOf(character, size, style));
        info = entry is var (found, region) ? found with { Uv = Texture.UvOf(region) } : default;
        return entry is not null;
    }

    private static Texture NewAtlas(int height) => new(new TextureLayout(AtlasWidth, height, TextureFormat.Alpha));

    private (char Character, int Size, FontStyle Style) KeyOf(char character, int size, FontStyle style) =>
        IsDynamic ? (character, size > 0 ? size : PixelSize, style) : (character, PixelSize, FontStyle.Normal);

    private (CharacterInfo, PixelRegion)? Rasterize(char character, int size, FontStyle style)
    {
        if (char.IsControl(character))
            return (new CharacterInfo { Size = size, Style = style }, default);

        var weight = style.HasFlag(FontStyle.Bold) && Weight < FontWeight.ExtraBold ? Weight + 1 : Weight;
        var italic = style.HasFlag(FontStyle.Italic);
        var glyph = Application.GetFacility<IGlyphSource>().Rasterize(weight, italic, character, size);
        if (glyph is null || Math.Max(glyph.Width, glyph.Height) > AtlasWidth - 2 * Margin)
            return null;

        var (advance, left, top, width, height, coverage) = glyph;
        var region = MakeRoom(width, height);
        Texture.Write(region, coverage);
        return (new CharacterInfo(size, style, advance, left, top - height, left + width, top, default), region);
    }

    /// <summary>
    /// A full atlas grows, and at its largest starts afresh. The old texture stays as it is for those who hold it.
    /// </summary>
    private PixelRegion MakeRoom(int width, int height)
    {
        if (_packer.Place(width, height, Texture) is { } region)
            return region;

        var full = Texture;
        _texture = NewAtlas(Math.Min(full.Height * 2, LastAtlasHeight));
        if (_texture.Height > full.Height)
        {
            _texture.Write(new PixelRegion(0, 0, full.Width, full.Height), full.ReadPixels());
        }
        else
        {
            _glyphs.Clear();
            _packer = new ShelfPacker(Margin);
        }

        if (!_isNoticeDue)
            Application.BeforeRender += GiveNotice;
        _isNoticeDue = true;
        return MakeRoom(width, height);
    }

    private void GiveNotice()
    {
        Application.BeforeRender -= GiveNotice;
        _isNoticeDue = false;
        Log.Raise(TextureRebuilt, this);
    }
}
