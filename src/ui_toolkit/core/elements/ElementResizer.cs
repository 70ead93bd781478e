/*
 * Sets an element's size along one axis from two world edges, keeps the other axis, and can centre
 * it between them. The resizers supply the edges.
 */
using System;

namespace Quillmar.UI;

/// <summary>Stretches an element between two edges in world space.</summary>
public static class ElementResizer
{
    public enum AdjustPosition
    {
        None,
        Center,
    }

    /// <summary>
    /// Edges at -3 and 5 give a width of 8 and, with Center, an X of 1.
    /// </summary>
    public static void HorizontalResize(Element element, float left, float right, AdjustPosition adjustPosition)
    {
        element.Size = element.Size with { X = right - left };
        if (Centers(adjustPosition))
            element.Transform.SetPosition(x: (left + right) / 2);
    }

    /// <summary>
    /// The top comes first: swapping the edges would make the height negative.
    /// </summary>
    public static void VerticalResize(Element element, float top, float bottom, AdjustPosition adjustPosition)
    {
        element.Size = element.Size with { Y = top - bottom };
        if (Centers(adjustPosition))
            element.Transform.SetPosition(y: (top + bottom) / 2);
    }

    private static bool Centers(AdjustPosition adjustPosition) => adjustPosition switch
    {
        AdjustPosition.None => false,
        AdjustPosition.Center => true,
        _ => throw new ArgumentOutOfRangeException(nameof(adjustPosition), adjustPosition, null),
    };
}
