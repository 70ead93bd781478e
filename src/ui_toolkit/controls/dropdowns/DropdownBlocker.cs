using System;
using System.Collections.Generic;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>Confines input to one panel, and reports presses beside it. Blocking twice is blocking once.</summary>
public sealed class DropdownBlocker
{
    private List<IControl>? _controls;
    private int _blockedInFrame;

    /// <summary>A press hit some collider that is not the panel's. No control receives that press.</summary>
    public event Action? MisClicked;

    public bool IsBlocking => _controls is not null;

    /// <summary>Lets through the controls that are now on this one's object or below it, active or not.</summary>
    public void Block(IControl parentControl)
    {
        if (IsBlocking)
            return;

        _controls = ListPool<IControl>.Get();
        _blockedInFrame = InputManager.InputPoint.Frame;
        parentControl.GetControls(_controls, includeInactive: true);
        InputManager.SetFilter(_controls);
        InputManager.AfterProcessingEvents.Down += AfterProcessingEventsOnDown;
    }

    public void UnBlock()
    {
        if (_controls is null)
            return;

        InputManager.AfterProcessingEvents.Down -= AfterProcessingEventsOnDown;
        InputManager.UnSetFilter(_controls);
        ListPool<IControl>.Release(_controls);
        _controls = null;
    }

    private void AfterProcessingEventsOnDown(in RawInputData input)
    {
        // A click within one frame is announced as a press after it has opened the panel.
        if (_controls is not null && input.Point.Frame != _blockedInFrame && !input.Controls.Overlaps(_controls))
            MisClicked?.Invoke();
    }
}
