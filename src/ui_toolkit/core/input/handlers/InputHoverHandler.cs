using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI.Core;

/// <summary>
/// Tells the enabled controls under the pointer of the wheel and of hovering. Their parents hear of it too, once each,
/// so that a list scrolls whichever of its rows is under the pointer.
/// </summary>
public sealed class InputHoverHandler
{
    private readonly HashSet<IHoverable> _hoverableHandlers = [];
    private readonly HashSet<IControl> _reached = [];

    public void Process(RawHoverInputData rawHoverInputData)
    {
        _reached.Clear();
        foreach (var hit in rawHoverInputData.Controls)
        {
            for (var control = hit; control is not null; control = InputPointHandler.FindParentControl(control))
            {
                if (control.IsEnabled())
                    _reached.Add(control);
            }
        }

        foreach (var control in _reached)
            Hover(control, rawHoverInputData.InputHover);

        // A set may lose entries while it is being walked.
        foreach (var hovered in _hoverableHandlers)
        {
            if (!_reached.Contains(hovered) && _hoverableHandlers.Remove(hovered) && hovered.Exists())
                hovered.OnHoverExit();
        }
    }

    /// <summary>Forgets what is hovered without telling it.</summary>
    public void Clear() => _hoverableHandlers.Clear();

    private void Hover(IControl control, InputHover hover)
    {
        (control as IScrollable)?.OnScroll(hover.ScrollDelta);
        if (control is not IHoverable hoverable)
            return;

        var position = hover.InputPoint.WorldPosition.XY();
        if (_hoverableHandlers.Add(hoverable))
            hoverable.OnHoverEnter(position);
        hoverable.OnHoverOver(position);
    }
}
