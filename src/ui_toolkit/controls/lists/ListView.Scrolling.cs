using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public abstract partial class ListView : IHoldable, IHoverable, ICancelable, IChildControlDetectable
{
    private const float RestingVelocity = 0.1f;
    private const float PullBackRate = 10;

    [Authored] private readonly bool _isScrollableByMouseWheel = true;

    /// <summary>Units to a notch.</summary>
    [Authored] private readonly float _wheelStep = 3;

    [Authored] private readonly float _velocityMax = 150;

    /// <summary>How fast a fling dies down.</summary>
    [Authored] private readonly float _timeLerp = 2;

    private int _hoveredFrame = -1;

    /// <summary>The share of a drag that the content follows while it is beyond an end.</summary>
    [Authored]
    public float ElasticSpeedModifier { get; set; } = 0.5f;

    public bool IsPressed { get; protected set; }

    /// <summary>
    /// In units a second, towards <see cref="DeltaTouchPosition"/>. Limited, and 0 when it is next to none.
    /// </summary>
    public float Velocity
    {
        get;
        set => field = MathF.Abs(value) <= RestingVelocity ? 0 : Maths.Clamp(value, -_velocityMax, _velocityMax);
    }

    /// <summary>At an end or beyond it.</summary>
    public abstract bool LimitReached { get; }

    /// <summary>0 at the start and 1 at the end; 0 too when everything fits.</summary>
    public abstract float ContainerNormalizedPosition { get; set; }

    /// <summary>The last step of a drag.</summary>
    protected Vector3 DeltaTouchPosition { get; set; }

    private Vector2 TouchPosition { get; set; }

    private Vector2 StartTouchPosition { get; set; }

    private Vector2 EndTouchPosition { get; set; }

    /// <summary>Jumps to an element, as far as the ends allow. An index outside the list is ignored.</summary>
    public abstract void Show(int index, AnchorPosition anchorPosition);

    /// <summary>Leaves a list alone that reads as being there already, such as one pulled beyond that end.</summary>
    public void SetContainerNormalizedPosition(float value)
    {
        if (!Maths.Approximately(value, ContainerNormalizedPosition))
            ContainerNormalizedPosition = value;
    }

    public void StopScrolling()
    {
        IsPressed = false;
        StopCoasting();
    }

    public virtual void OnDown(InputPoint point)
    {
        IsPressed = true;
        StartTouchPosition = EndTouchPosition = TouchPosition = ToWorld(point).XY();
        DeltaTouchPosition = Vector3.Zero;
    }

    public virtual void OnHold(InputPoint point) => TouchPosition = ToWorld(point).XY();

    public virtual void OnRelease(InputPoint point) => IsPressed = false;

    public virtual void OnCancel() => StopScrolling();

    public virtual void OnHoverEnter(Vector2 position)
    {
    }

    // The wheel is read with the rest of the scrolling, so a subclass that suspends that suspends the wheel too.
    public virtual void OnHoverOver(Vector2 position) => _hoveredFrame = Time.Frame;

    public virtual void OnHoverExit()
    {
    }

    protected override void OnLateUpdate()
    {
        if (Count == 0)
            return;

        if (IsPressed)
            FollowPointer();
        else if (_isScrollableByMouseWheel && _hoveredFrame == Time.Frame && Input.Wheel != Vector2.Zero)
            FollowWheel();
        else if (LimitReached)
            PullBack();
        else
            Coast();

        UpdateFloatingElementPosition();
    }

    /// <summary>The container's step for a step of the pointer.</summary>
    protected abstract Vector3 DeltaTouchPositionHandle(Vector3 delta);

    /// <summary>The container's step for the wheel's notches, at one unit each.</summary>
    protected abstract Vector3 WheelHandle(Vector2 notches);

    /// <summary>The nearest position of the container between the ends.</summary>
    protected abstract Vector3 PositionHandle(Vector3 position);

    // One frame behind the pointer, so a release in which the pointer stands still does not spoil a fling.
    private void FollowPointer()
    {
        DeltaTouchPosition = DeltaTouchPositionHandle((EndTouchPosition - StartTouchPosition).WithZ(0));
        (StartTouchPosition, EndTouchPosition) = (EndTouchPosition, TouchPosition);
        Container.LocalPosition += DeltaTouchPosition;
        Velocity = Time.Delta > 0 ? DeltaTouchPosition.Length() / Time.Delta : 0;
    }

    private void FollowWheel()
    {
        StopCoasting();
        Container.LocalPosition = PositionHandle(Container.LocalPosition + WheelHandle(Input.Wheel) * _wheelStep);
    }

    private void PullBack()
    {
        DeltaTouchPosition = Vector3.Zero;
        var position = Container.LocalPosition;
        MoveContainer((PositionHandle(position) - position) * Maths.Clamp01(Time.Delta * PullBackRate));
    }

    private void Coast()
    {
        Velocity = Maths.Lerp(Velocity, 0, Time.Delta * _timeLerp);
        MoveContainer(DeltaTouchPosition.Normalized() * Velocity * Time.Delta);
    }

    private void StopCoasting() => (Velocity, DeltaTouchPosition) = (0, Vector3.Zero);

    // A list at rest must not make every row work out its place in the world again.
    private void MoveContainer(Vector3 step)
    {
        var moved = Container.LocalPosition + step;
        if (moved != Container.LocalPosition)
            Container.LocalPosition = moved;
    }
}
