/*
 * A pair of width and height that compares by value, so ScreenUtility can tell a changed screen
 * size with a plain inequality test.
 */
using System;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>A size in pixels.</summary>
public readonly struct ScreenResolution(int width, int height) : IEquatable<ScreenResolution>
{
    [Authored] private readonly int _width = width;
    [Authored] private readonly int _height = height;

    public int Width => _width;

    public int Height => _height;

    public static bool operator ==(ScreenResolution a, ScreenResolution b) => a.Equals(b);

    public static bool operator !=(ScreenResolution a, ScreenResolution b) => !a.Equals(b);

    public bool Equals(ScreenResolution other) => _width == other._width && _height == other._height;

    public override bool Equals(object? obj) => obj is ScreenResolution other && Equals(other);

    /// <summary>
    /// The multiplier makes the order of the two sides count: 2x3 gives 794 ^ 3 = 793, while 3x2
    /// gives 1191 ^ 2 = 1189. A product too large for an int wraps round instead of throwing.
    /// </summary>
    public override int GetHashCode() => unchecked(_width * 397) ^ _height;

    public override string ToString() => $"{_width}x{_height}";
}
