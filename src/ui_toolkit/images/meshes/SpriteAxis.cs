using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// A sprite along x or y, as an image shows it. Pixels count from the left or lower edge after mirroring, and include
/// the margin that packing trimmed away.
/// </summary>
internal readonly struct SpriteAxis
{
    private readonly float _pixels;
    private readonly (float Low, float High) _border;
    private readonly (float Low, float High) _padding;
    private readonly (float Low, float High) _uv;
    private readonly float _start;
    private readonly float _length;
    private readonly float _ppu;

    /// <param name="axis">0 for x, 1 for y.</param>
    public SpriteAxis(Image image, Sprite sprite, int axis)
    {
        IsFlipped = axis == 0 ? image.FlipX : image.FlipY;
        var rect = image.Rect;
        (_start, _length, _ppu, _pixels) = (rect.Min[axis], rect.Size[axis], image.Ppu, sprite.Size[axis]);
        _border = Mirror(SidesOf(image.Border, axis), IsFlipped);
        _padding = Mirror(SidesOf(sprite.Padding, axis), IsFlipped);
        _uv = Mirror((sprite.OuterUv.Min[axis], sprite.OuterUv.Max[axis]), IsFlipped);
    }

    public bool IsFlipped { get; }

    /// <summary>The size in units of the sprite within its border.</summary>
    public float TileLength => (_pixels - _border.Low - _border.High) / _ppu;

    /// <summary>What the borders leave of the image. Where they do not fit, they shrink alike.</summary>
    public (float From, float To) Inner
    {
        get
        {
            var sum = _border.Low + _border.High;
            var scale = sum > 0 ? MathF.Min(1 / _ppu, _length / sum) : 0;
            return (_start + _border.Low * scale, _start + _length - _border.High * scale);
        }
    }

    /// <summary>All of the sprite laid over a stretch. It runs backwards if the sprite is mirrored.</summary>
    public Strip Whole(float from, float to)
    {
        var strip = Lay(from, to, 0, _pixels);
        return IsFlipped ? strip.Reversed : strip;
    }

    /// <param name="index">0 for the first border, 1 for the stretched middle, 2 for the second border.</param>
    public Strip Slice(int index) => index switch
    {
        0 => Lay(_start, Inner.From, 0, _border.Low),
        1 => Tile(Inner.From, Inner.To, 1),
        _ => Lay(Inner.To, _start + _length, _pixels - _border.High, _pixels),
    };

    /// <summary>A fraction of the sprite's middle laid over a stretch.</summary>
    public Strip Tile(float from, float to, float amount) =>
        Lay(from, to, _border.Low, float.Lerp(_border.Low, _pixels - _border.High, amount));

    private static (float, float) SidesOf(Insets insets, int axis) =>
        axis == 0 ? (insets.Left, insets.Right) : (insets.Bottom, insets.Top);

    private static (float, float) Mirror((float Low, float High) pair, bool flip) =>
        flip ? (pair.High, pair.Low) : pair;

    /// <summary>Leaves out the trimmed margin, where the atlas holds other pictures.</summary>
    private Strip Lay(float from, float to, float firstPixel, float lastPixel)
    {
        var (storedFrom, storedTo) = (_padding.Low, _pixels - _padding.High);
        var uvPerPixel = (_uv.High - _uv.Low) / (storedTo - storedFrom);
        var uvAtEdge = _uv.Low - storedFrom * uvPerPixel;
        var strip = new Strip(from, to, uvAtEdge + firstPixel * uvPerPixel, uvAtEdge + lastPixel * uvPerPixel);
        return lastPixel > firstPixel
            ? strip.Part(
                Maths.InverseLerp(firstPixel, lastPixel, storedFrom),
                Maths.InverseLerp(firstPixel, lastPixel, storedTo))
            : strip;
    }
}
