using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillmar.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Vesk.ContentTool;

/// <summary>Rasterises one drawing, in its own colours or a variant's.</summary>
internal sealed class SpriteBaker
{
    private const int LargestSide = 8192 - AtlasLayout.Grid;

    /// <summary>Clear pixels kept around a trimmed picture, so that its soft edge lies within its quad.</summary>
    private const int Margin = 4;

    /// <summary>Pixels rasterised beyond the view box, to see whether it cuts the drawing off.</summary>
    private const int Overflow = 2;

    /// <summary>Enough for a contact shadow to count as paint.</summary>
    private const int VisibleAlpha = 24;

    private readonly SvgSource _svg;
    private readonly DrawingSettings _settings;
    private readonly float _resolution;
    private readonly int _width;
    private readonly int _height;

    public SpriteBaker(SvgSource svg, DrawingSettings settings)
    {
        (_svg, _settings) = (svg, settings);
        _resolution = settings.Resolution ?? UsualResolution(svg);
        var size = Vector2.Max(
            Vector2.Round(new Vector2(svg.ViewBox.Width, svg.ViewBox.Height) * _resolution), Vector2.One);
        if (size.X > LargestSide || size.Y > LargestSide)
            throw svg.Error($"{size.X} x {size.Y} pixels are too many for a texture. Lower its resolution.");

        var border = settings.Border;
        if (border.Left + border.Right >= svg.ViewBox.Width || border.Bottom + border.Top >= svg.ViewBox.Height)
            throw svg.Error($"Its border in {FolderSettings.FileName} leaves no middle to stretch.");

        (_width, _height) = ((int)size.X, (int)size.Y);
    }

    /// <summary>The origin, unless that is the view box's upper left corner; then the centre.</summary>
    private Vector2 Pivot
    {
        get
        {
            var box = _svg.ViewBox;
            var point = _settings.Pivot ?? (box.Location.IsEmpty ? new Vector2(box.Width, box.Height) / 2 : Vector2.Zero);
            return new Vector2((point.X - box.Left) / box.Width, (box.Bottom - point.Y) / box.Height);
        }
    }

    /// <param name="report">Takes the faults that still leave a picture to look at.</param>
    public BakedSprite Bake(string name, string text, Action<ContentException> report)
    {
        var picture = Rasterize(text);
        if (!_settings.Cropped && !_settings.Repeats && CutSides(picture) is [_, ..] sides)
        {
            report(_svg.Error($"The viewBox cuts the drawing off at the {string.Join(" and ", sides)}. " +
                $"Enlarge it, or say 'cropped: true' in {FolderSettings.FileName}."));
        }

        picture = picture.Crop(new PixelRegion(Overflow, Overflow, _width, _height));
        var painted = picture.PaintedArea(Margin) ?? throw _svg.Error("Nothing is drawn within the viewBox.");

        // Slices and tiles are measured from the full edges.
        var kept = _settings.Repeats || !_settings.Border.IsZero ? new PixelRegion(0, 0, _width, _height) : painted;
        var padding = new Insets(kept.Left, _height - kept.Top - kept.Height, _width - kept.Left - kept.Width, kept.Top);
        var (left, bottom, right, top) = _settings.Border;
        var border = new Insets(Pixels(left), Pixels(bottom), Pixels(right), Pixels(top));
        var pixelsPerUnit = _resolution * _settings.UnitsPerWorldUnit;
        return new BakedSprite(name, picture.Crop(kept), Pivot, pixelsPerUnit, border, padding, _settings.Repeats);

        float Pixels(float length) => MathF.Round(length * _resolution);
    }

    private static float UsualResolution(SvgSource svg) => Math.Max(svg.ViewBox.Width, svg.ViewBox.Height) switch
    {
        > 2000 => 0.75f,
        > 1000 => 1,
        _ => svg.File.Split('/').Any(folder => folder is "items" or "ui") ? 2 : 1.5f,
    };

    /// <summary>A ground or a backdrop, known by its solid corners, may overflow.</summary>
    private static List<string> CutSides(Picture picture)
    {
        var (right, bottom) = (picture.Width - 1, picture.Height - 1);
        int[] insideX = [Overflow, right - Overflow], insideY = [Overflow, bottom - Overflow];
        if (insideX.All(x => insideY.All(y => picture.AlphaAt(x, y) == byte.MaxValue)))
            return [];

        (string Name, bool IsCut)[] sides =
        [
            ("left", IsPainted(picture.Height, y => picture.AlphaAt(0, y))),
            ("top", IsPainted(picture.Width, x => picture.AlphaAt(x, 0))),
            ("right", IsPainted(picture.Height, y => picture.AlphaAt(right, y))),
            ("bottom", IsPainted(picture.Width, x => picture.AlphaAt(x, bottom))),
        ];
        return [.. sides.Where(side => side.IsCut).Select(side => side.Name)];

        static bool IsPainted(int length, Func<int, int> alphaAt) =>
            Enumerable.Range(0, length).Any(i => alphaAt(i) > VisibleAlpha);
    }

    private Picture Rasterize(string text)
    {
        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(text);
        }
        catch (Exception exception)
        {
            throw _svg.Error($"The drawing cannot be read: {exception.Message}");
        }

        var picture = new Picture(_width + 2 * Overflow, _height + 2 * Overflow);
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(Overflow, Overflow);

        // The view box fills whole pixels exactly, so that pieces laid side by side leave no hairline.
        canvas.Scale(_width / _svg.ViewBox.Width, _height / _svg.ViewBox.Height);
        canvas.DrawPicture(svg.Picture ?? throw _svg.Error("The drawing cannot be read."));
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).CopyTo(picture.Pixels);
        return picture;
    }
}
