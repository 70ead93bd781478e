using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Where something sits in a box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The share of the spare room that lies to the left (x) and above (y): 0, a half or 1.</summary>
    public static Vector2 Shares(this TextAnchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
