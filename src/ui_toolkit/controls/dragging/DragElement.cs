using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Follows the pointer while it is held, and stays where it is let go unless a subclass puts it back.
/// </summary>
public abstract class DragElement : Element, IHoldable, ICancelable
{
    private IDragItemHoverable? _container;

    public event Action? Down;

    /// <summary>In world units. Only more than this counts as a move or a drag.</summary>
    [Authored]
    public float HorizontalDragDetectionOffset { get; set; }

    /// <inheritdoc cref="HorizontalDragDetectionOffset"/>
    [Authored]
    public float VerticalDragDetectionOffset { get; set; }

    /// <summary>While false, holding the element neither moves it nor looks for a place to drop it.</summary>
    public virtual bool IsSelected { get; protected set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>In world space, as are the positions at the press.</summary>
    public Vector2 TouchPosition { get; private set; }

    public Vector3 TouchPositionOnDown { get; private set; }

    public Vector2 PositionOnDown { get; private set; }

    /// <summary>Whether the element has moved at some time since the last press began.</summary>
    public bool IsHorizontalMoved { get; private set; }

    /// <inheritdoc cref="IsHorizontalMoved"/>
    public bool IsVerticalMoved { get; private set; }

    /// <summary>Whether the pointer has moved at some time since the last press began.</summary>
    public bool IsHorizontalTouchDragged { get; private set; }

    /// <inheritdoc cref="IsHorizontalTouchDragged"/>
    public bool IsVerticalTouchDragged { get; private set; }

    /// <summary>The target under the element, unless it has been destroyed meanwhile.</summary>
    private IDragItemHoverable? Container => (_container as Component).IsAlive() ? _container : null;

    public virtual void OnDown(InputPoint point)
    {
        IsPressed = true;
        TouchPositionOnDown = ToWorld(point);
        TouchPosition = TouchPositionOnDown.XY();
        PositionOnDown = Position2D;
        IsHorizontalMoved = IsVerticalMoved = IsHorizontalTouchDragged = IsVerticalTouchDragged = false;
        Down?.Invoke();
    }

    public virtual void OnHold(InputPoint point)
    {
        IsPressed = true;
        TouchPosition = ToWorld(point).XY();
        if (!IsSelected)
            return;

        Position = Move(TouchPosition);
        DetectDrag();
        SetContainer(FindContainer());
        Container?.OnHoverOver();
    }

    public virtual void OnRelease(InputPoint point)
    {
        IsPressed = false;
        OnDroppedOver(Container);
        SetContainer(null);
    }

    /// <summary>Leaves the target, so that the release which follows drops the element on nothing.</summary>
    public virtual void OnCancel()
    {
        IsPressed = false;
        SetContainer(null);
    }

    protected abstract void OnDroppedOver(IDragItemHoverable? target);

    /// <summary>The world position to take for a pointer position.</summary>
    protected virtual Vector3 Move(Vector2 touch) => touch.WithZ(Position.Z);

    protected IDragItemHoverable? FindContainer()
    {
        using var colliders = RaycastResult.ListPoolScope<BoxCollider2D>.Scope;
        Physics.OverlapPoint(Position2D, LayerMask.Of(SceneObject.Layer), colliders.List);
        foreach (var collider in colliders.List)
        {
            if (collider.GetComponent<IDragItemHoverable>() is { } target)
                return target;
        }

        return null;
    }

    protected void DetectDrag()
    {
        var dragged = Vector2.Abs(TouchPosition - TouchPositionOnDown.XY());
        var moved = Vector2.Abs(Position2D - PositionOnDown);
        IsHorizontalTouchDragged |= dragged.X > HorizontalDragDetectionOffset;
        IsVerticalTouchDragged |= dragged.Y > VerticalDragDetectionOffset;
        IsHorizontalMoved |= moved.X > HorizontalDragDetectionOffset;
        IsVerticalMoved |= moved.Y > VerticalDragDetectionOffset;
    }

    private void SetContainer(IDragItemHoverable? target)
    {
        if (target == _container)
            return;

        var left = Container;
        _container = target;
        left?.OnHoverExit();
        target?.OnHoverEnter();
    }
}
