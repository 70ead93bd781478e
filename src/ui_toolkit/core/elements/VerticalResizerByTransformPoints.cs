/*
 * Stretches an element between the world Y of two points, and does nothing while either is missing
 * or destroyed.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class VerticalResizerByTransformPoints : IVerticalResizer
{
    private readonly ElementResizer.AdjustPosition _adjustPosition;
    private readonly Transform? _topPoint;
    private readonly Transform? _bottomPoint;

    public void UpdateSize(Element element)
    {
        if (_topPoint.IsAlive() && _bottomPoint.IsAlive())
            ElementResizer.VerticalResize(element, _topPoint.Position.Y, _bottomPoint.Position.Y, _adjustPosition);
    }
}
