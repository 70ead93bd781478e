/*
 * Stretches an element across its UiCamera's view, keeping within the safe area on either side
 * unless that side's flag ignores it.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class HorizontalResizerByScreenWidth : IHorizontalResizer
{
    private readonly ElementResizer.AdjustPosition _adjustPosition;
    private readonly bool _ignoreLeftSafeArea;
    private readonly bool _ignoreRightSafeArea;

    public void UpdateSize(Element element)
    {
        // Without a camera for the element's layer, size and position stay as they are.
        if (element.UiCamera is not { } camera)
            return;

        var left = (_ignoreLeftSafeArea ? camera.Bounds : camera.SafeAreaBounds).Min.X;
        var right = (_ignoreRightSafeArea ? camera.Bounds : camera.SafeAreaBounds).Max.X;
        ElementResizer.HorizontalResize(element, left, right, _adjustPosition);
    }
}
