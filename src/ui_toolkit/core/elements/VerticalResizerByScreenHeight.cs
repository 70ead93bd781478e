/*
 * Stretches an element over the height of its UiCamera's view, with the safe area respected or
 * ignored separately at top and bottom.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class VerticalResizerByScreenHeight : IVerticalResizer
{
    private readonly ElementResizer.AdjustPosition _adjustPosition;
    private readonly bool _ignoreTopSafeArea;
    private readonly bool _ignoreBottomSafeArea;

    public void UpdateSize(Element element)
    {
        // With no camera to measure, the element keeps its present height and position.
        if (element.UiCamera is not { } camera)
            return;

        var top = (_ignoreTopSafeArea ? camera.Bounds : camera.SafeAreaBounds).Max.Y;
        var bottom = (_ignoreBottomSafeArea ? camera.Bounds : camera.SafeAreaBounds).Min.Y;
        ElementResizer.VerticalResize(element, top, bottom, _adjustPosition);
    }
}
