using System;
using System.Numerics;

namespace Quillmar.UI.Core;

/// <summary>
/// It is the control that must stay put, not the pointer: a row that scrolled away under a finger is not clicked,
/// while a finger may wander over a button.
/// </summary>
public sealed class ClickableHandler : ITouchHandler
{
    // In world units.
    private const float HorizontalDragDetectionOffset = 0.5f;
    private const float VerticalDragDetectionOffset = 0.5f;

    private IClickable? _control;
    private Vector3 _positionOnDown;
    private int _frame;
    private bool _isTouchDragged;

    public void OnDown(InputData input)
    {
        _control ??= input.ControlAs<IClickable>();
        (_positionOnDown, _frame) = (_control.GetPosition(), input.Point.Frame);
    }

    public void OnPress(InputData input)
    {
        if (_control is null)
            return;

        var moved = _control.GetPosition() - _positionOnDown;
        _isTouchDragged |= MathF.Abs(moved.X) > HorizontalDragDetectionOffset
            || MathF.Abs(moved.Y) > VerticalDragDetectionOffset;
    }

    public void OnUp(InputData input)
    {
        if (_control is null || input.Control != _control || _isTouchDragged)
            return;

        if (input.Point.Frame != _frame || Config.AllowOneFrameClick)
            _control.OnClick();
    }

    public void OnReset() => (_control, _isTouchDragged) = (null, false);
}
