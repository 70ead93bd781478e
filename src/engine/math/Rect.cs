/*
 * Stores only a corner and a size, and works out the far edges, corners and centre on each read.
 */
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A rectangle given by its lower-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + Size / 2;

    /// <summary>
    /// Does not sort the corners: where max lies below min the size is negative, and Contains then
    /// fails for every point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>Edges count as inside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Strict, unlike Contains: spans 0 to 1 and 1 to 2 share an edge but fail at 1 &lt; 1.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public override readonly string ToString() => System.FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
