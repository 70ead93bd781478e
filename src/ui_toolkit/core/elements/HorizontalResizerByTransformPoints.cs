/*
 * Stretches an element between the world X of two points, and leaves it unchanged unless both
 * points are alive.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class HorizontalResizerByTransformPoints : IHorizontalResizer
{
    private readonly ElementResizer.AdjustPosition _adjustPosition;
    private readonly Transform? _leftPoint;
    private readonly Transform? _rightPoint;

    public void UpdateSize(Element element)
    {
        if (_leftPoint.IsAlive() && _rightPoint.IsAlive())
            ElementResizer.HorizontalResize(element, _leftPoint.Position.X, _rightPoint.Position.X, _adjustPosition);
    }
}
