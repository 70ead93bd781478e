using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Core;

public delegate void DragStateChangedDelegate(DraggableItem item, bool state);

/// <summary>A piece of a mini-game that the player drags. Its centre follows the pointer.</summary>
public class DraggableItem : DragElement, IParentControlDetectionBlocker
{
    /// <summary>In world units.</summary>
    private const float MaxClickDistance = 0.6f;

    private bool _isPressed;
    private Func<Bounds>? _dragBounds;

    /// <summary>Raised at every release, whether or not the item was dragged.</summary>
    public event Action<DraggableItem>? DroppedOver;

    public event DragStateChangedDelegate? DragStateChanged;

    /// <summary>A press ended without a drag.</summary>
    public event Action? Click;

    /// <summary>The last event of every release.</summary>
    public event Action? Up;

    /// <summary>While false, the item stays where it is and only reports clicks.</summary>
    [Authored]
    public bool CanDrag { get; set; } = true;

    public bool IsDragging
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DragStateChanged?.Invoke(this, value);
        }
    }

    public Bounds ColliderBounds => Box.Bounds;

    /// <summary>Keeps the item's centre within a box in the world.</summary>
    public void SetBounds(Bounds bounds) => _dragBounds = () => bounds;

    /// <summary>As the other, for a box that follows the window, read afresh at every move.</summary>
    public void SetBounds(Func<Bounds> bounds) => _dragBounds = bounds;

    public override void OnDown(InputPoint point)
    {
        _isPressed = true;
        base.OnDown(point);
    }

    public override void OnHold(InputPoint point)
    {
        if (CanDrag)
            base.OnHold(point);
        else
            _isPressed = Vector2.Distance(ToWorld(point).XY(), TouchPositionOnDown.XY()) <= MaxClickDistance;
    }

    public override void OnRelease(InputPoint point)
    {
        if (!IsDragging && _isPressed)
            Log.Raise(Click);
        _isPressed = false;
        base.OnRelease(point);
        Log.Raise(Up);
    }

    public override void OnCancel()
    {
        _isPressed = false;
        base.OnCancel();
    }

    protected override Vector3 Move(Vector2 touch)
    {
        // A drag is no click, even if it is ended early.
        _isPressed = false;
        IsDragging = true;
        return base.Move(_dragBounds?.Invoke() is { } bounds ? Vector2.Clamp(touch, bounds.Min.XY(), bounds.Max.XY()) : touch);
    }

    protected override void OnDroppedOver(IDragItemHoverable? target)
    {
        IsDragging = false;
        Log.Raise(DroppedOver, this);
    }
}
