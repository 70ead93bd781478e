namespace Quillmar;

/// <summary>Nine points of a rectangle, row by row from the bottom.</summary>
public enum Anchor
{
    LowerLeft,
    LowerCenter,
    LowerRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    UpperLeft,
    UpperCenter,
    UpperRight,
}
