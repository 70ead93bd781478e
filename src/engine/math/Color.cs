/*
 * Holds a colour as four floats and reads it from hex text. Products and blends go through
 * Vector4, so alpha is treated like the other channels. Only Lerp's factor is limited, so channels
 * may leave 0..1.
 */
using System.Globalization;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A gamma-space colour with straight alpha, each channel normally within 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Interpolates with <paramref name="t"/> limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(System.ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // At most eight digits pass, so the number fits 32 bits.
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
            return false;

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits, an opaque one is appended: "#F80" becomes F80F, which reads as 1,
        // 8/15, 0 and alpha 1.
        if (digits.Length is 3 or 6)
            packed = packed << bits | full;

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Index 0 is the lowest digit group, alpha. Dividing by the largest group value maps F and
        // FF alike to 1.
        float Channel(int index) => (packed >> index * bits & full) / (float)full;
    }
}
