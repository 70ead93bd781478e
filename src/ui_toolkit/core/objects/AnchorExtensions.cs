using System;
using System.Numerics;

namespace Quillmar;

public static class AnchorExtensions
{
    /// <summary>The point in fractions of a rectangle, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 ToPivot(this Anchor anchor) => anchor is >= Anchor.LowerLeft and <= Anchor.UpperRight
        ? new Vector2((int)anchor % 3, (int)anchor / 3) / 2
        : throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null);
}
