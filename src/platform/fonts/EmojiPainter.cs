/*
 * Paints one emoji, centred, into a caller's buffer of premultiplied RGBA pixels. Paint moves the
 * origin to the middle of the bitmap and tries the system font through TryDrawPicture; if there is
 * no font or no picture, DrawNeutralSign draws a grey ring instead.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using SkiaSharp;

namespace Quillmar.Platform;

/// <summary>
/// Draws emoji with the system's colour font. Nothing here shapes text, so a cluster of several pictures (a skin tone,
/// a family) shows as its first.
/// </summary>
internal static class EmojiPainter
{
    // By file, because the Linux build of Skia that needs no system libraries knows no installed fonts.
    private static readonly string[] FontFiles =
    [
        "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf",
        "/usr/share/fonts/noto/NotoColorEmoji.ttf",
        "/usr/share/fonts/google-noto-color-emoji-fonts/NotoColorEmoji.ttf",
        "/System/Library/Fonts/Apple Color Emoji.ttc",
        Path.Combine(Environment.SystemDirectory, "..", "Fonts", "seguiemj.ttf"),
    ];

    /// <summary>
    /// Searched for at the first paint and then kept, even when the result is null.
    /// </summary>
    private static readonly Lazy<SKTypeface?> SystemFont = new(FindSystemFont);

    /// <summary>
    /// The buffer needs at least width * height * 4 bytes, or the final copy throws.
    /// </summary>
    public static void Paint(string cluster, int width, int height, Span<byte> pixels)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(width / 2f, height / 2f);

        // An empty or malformed cluster yields the replacement character, which then goes the same
        // way as any other.
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        if (!TryDrawPicture(canvas, first, Math.Min(width, height)))
            DrawNeutralSign(canvas, Math.Min(width, height));
        bitmap.GetPixelSpan().CopyTo(pixels);
    }

    private static bool TryDrawPicture(SKCanvas canvas, Rune emoji, float size)
    {
        if (SystemFont.Value is not { } typeface)
            return false;

        using var font = new SKFont(typeface, size);
        var text = emoji.ToString();
        font.MeasureText(text, out var bounds);
        // Glyph 0 means that the font lacks the character. This is checked before the canvas is
        // scaled, so that the ring is drawn at its proper size.
        if (font.GetGlyph(emoji.Value) == 0 || bounds.IsEmpty)
            return false;

        using var paint = new SKPaint { IsAntialias = true };
        // Fits the longer side: bounds of 128 by 100 in a size of 64 are drawn at half scale.
        canvas.Scale(size / Math.Max(bounds.Width, bounds.Height));
        canvas.DrawText(text, -bounds.MidX, -bounds.MidY, SKTextAlign.Left, font, paint);
        return true;
    }

    private static void DrawNeutralSign(SKCanvas canvas, float size)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gray, IsStroke = true };
        // At size 60 the line is 5 wide on a radius of 24, so it reaches 26.5 and stays inside the
        // 30 available.
        paint.StrokeWidth = size / 12;
        canvas.DrawCircle(0, 0, size * 0.4f, paint);
    }

    /// <summary>
    /// The first file that exists wins. Where the system directory is empty the last path is
    /// relative, and the root check keeps it from being sought in the working directory.
    /// </summary>
    private static SKTypeface? FindSystemFont() =>
        FontFiles.Where(Path.IsPathRooted).FirstOrDefault(File.Exists) is { } file ? SKTypeface.FromFile(file) : null;
}
