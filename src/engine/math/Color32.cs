/*
 * Converts colours to bytes and back implicitly, with a loss of precision on the way to bytes.
 */
using System;

namespace Quillmar.Engine;

/// <summary>A <see cref="Color"/> stored with eight bits a channel.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping before the cast keeps 1.5 at 255 instead of overflowing.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
