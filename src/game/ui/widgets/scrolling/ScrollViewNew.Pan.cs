using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

public sealed partial class ScrollViewNew : IHoldable
{
    /// <summary>In the control camera's units: how far a press on a thing moves before it is a drag.</summary>
    private const float DragThreshold = 0.5f;

    /// <summary>Keeps the picture under the pointer at every zoom.</summary>
    [Authored] private readonly bool _movementConsiderZoomFactor = true;

    /// <summary>The rate of the spring back into the bounds.</summary>
    [Authored] private readonly float _outOfBoundsVelocityModifier = 1;

    /// <summary>The rate at which a glide slows down.</summary>
    [Authored] private readonly float _defaultVelocityModifier = 1;

    private readonly PanDrag _drag = new();

    /// <summary>Where the present press began, if that was on something in the level that only takes clicks.</summary>
    private InputPoint? _pressOnThing;

    public void OnDown(InputPoint point)
    {
        if (_movableCamera.IsAlive())
            _drag.Begin(ToControlSpace(point));
    }

    public void OnHold(InputPoint point)
    {
        if (!_drag.IsPressed)
            return;

        var travel = _drag.Follow(ToControlSpace(point), _movementConsiderZoomFactor ? -1 / Zoom : -1);
        if (travel != default)
            _focusTarget = null;
        CameraPosition += Input.Touches.Count == 1 ? travel / OutOfBoundsDistance : default;
    }

    public void OnRelease(InputPoint point) => _drag.End();

    protected override void OnEnabled() => InputManager.AfterProcessingEvents.Down += NotePress;

    protected override void OnDisabled()
    {
        InputManager.AfterProcessingEvents.Down -= NotePress;
        _pressOnThing = null;
        _drag.End();
    }

    private Vector2 ToControlSpace(InputPoint point) => _controlCamera.ScreenToWorldPoint(point.Position.WithZ(0)).XY();

    private void NotePress(in RawInputData input)
    {
        _pressOnThing = null;
        foreach (var control in input.Controls)
        {
            if (control is IHoldable || control.GetGameObject().Layer != _movableCameraLayer)
                return;
        }

        if (input.Controls.Count == 0)
            return;

        _pressOnThing = input.Point;
        _drag.End();
        _drag.Velocity = default;
    }

    // Hidden things take the presses that land on them. A drag must work from there too, and must not collect them.
    private void FollowPressOnThing()
    {
        if (_pressOnThing is not { } start)
            return;

        if (!Input.MouseHeld || !InputManager.Enable || InputManager.HasFilter)
        {
            _pressOnThing = null;
            _drag.End();
            return;
        }

        var point = InputManager.InputPoint;
        if (!_drag.IsPressed
            && Vector2.Distance(ToControlSpace(start), ToControlSpace(point)) > DragThreshold
            && ZoomInput.Reaches(this, _movableCameraLayer))
        {
            InputManager.CancelInputPointHandler();
            OnDown(start);
        }

        OnHold(point);
    }

    private void StepScroll()
    {
        if (Input.Touches.Count > 1)
            return;

        var position = CameraPosition;
        position.X = Coast(RangeX, position.X, ref _drag.Velocity.X);
        position.Y = Coast(RangeY, position.Y, ref _drag.Velocity.Y);
        if (!_hardClamp && OutOfBoundsDistance > 1)
            _drag.Velocity = default;
        CameraPosition = position;
    }

    private float Coast(PanRange range, float position, ref float velocity) => _hardClamp
        ? PanRange.Glide(position, ref velocity, _defaultVelocityModifier)
        : range.Coast(position, ref velocity, _outOfBoundsVelocityModifier, _defaultVelocityModifier);
}
