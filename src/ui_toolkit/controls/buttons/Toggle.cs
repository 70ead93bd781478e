using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// A switch as wide as its collider. A tap flips it; a drag leaves it on the side where the knob is let go.
/// </summary>
public class Toggle : Element, IHoldable, ICancelable
{
    private const float DragDistance = 0.5f;

    [Authored] private bool _value;

    private float _indicatorPositionOnTouch;
    private float _touchDownPosition;
    private float _touchPosition;
    private bool _isTouchDragged;
    private bool _isCanceled;

    /// <summary>Raised whenever the value is set, also to what it was.</summary>
    public event Action<bool>? Changed;

    [Authored]
    public ToggleIndicator Indicator { get; private set; } = null!;

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            SnapIndicator();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The knob's local x when off.</summary>
    public float LeftBorder => -RightBorder;

    /// <summary>The knob's local x when on.</summary>
    public float RightBorder => (Box.Size.X - Indicator.SizeX) / 2;

    public virtual void OnDown(InputPoint point)
    {
        _indicatorPositionOnTouch = Indicator.LocalPosition.X;
        _touchPosition = _touchDownPosition = ToWorld(point).X;
        _isTouchDragged = _isCanceled = false;
    }

    public virtual void OnHold(InputPoint point)
    {
        _isTouchDragged |= MathF.Abs(_touchPosition - _touchDownPosition) > DragDistance;
        _touchPosition = ToWorld(point).X;
        Indicator.SetPosition(this, _indicatorPositionOnTouch + _touchPosition - _touchDownPosition);
    }

    public virtual void OnRelease(InputPoint point)
    {
        var chosen = _isTouchDragged ? Indicator.LocalPosition.X >= 0 : !_value;
        if (_isCanceled || chosen == _value)
            SnapIndicator();
        else
            Value = chosen;
    }

    public virtual void OnCancel() => _isCanceled = true;

    protected override void OnCreated() => SnapIndicator();

    private void SnapIndicator() => Indicator.MoveTo(_value ? RightBorder : LeftBorder);
}
