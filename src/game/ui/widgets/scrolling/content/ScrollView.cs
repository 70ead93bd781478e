/*
 * Moves the container by drag, glide and spring. The press handlers feed _drag, and OnLateUpdate
 * takes zoom input first, then, unless a press is on, lets StepScroll move the content by the
 * drag's velocity and settles the zoom. Drags and scroll steps go through MoveTo, which applies
 * the axes and the hard clamp. The ranges are derived anew on each read, so a changed scale counts
 * at once.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>
/// Pans and zooms by moving its content, where <see cref="ScrollViewNew"/> moves a camera. The view and the container
/// share a parent.
/// </summary>
public sealed partial class ScrollView : ScrollArea, IHoldable
{
    /// <summary>
    /// Used for the position and for the zoom. At 60 frames a second, each frame covers about a
    /// twelfth of the way left.
    /// </summary>
    private const float SpringRate = 5;
    private const float Friction = 2;

    [Authored] private readonly Axes _axes = Axes.Horizontal | Axes.Vertical;
    [Authored] private readonly bool _hardClamp = true;
    [Authored] private bool _isScrollEnabled = true;

    private readonly PanDrag _drag = new();

    [Authored]
    public ScrollContainer Container { get; } = null!;

    public bool IsScrollEnabled
    {
        get => _isScrollEnabled;
        set
        {
            _isScrollEnabled = value;
            Collider?.Enabled = value;
        }
    }

    public Vector2 ContainerPosition
    {
        get => Container.LocalPosition2D;
        set => Container.LocalPosition2D = value;
    }

    // The container positions at which its edges meet the view's.
    public float LeftBound => RangeX.Min;

    public float RightBound => RangeX.Max;

    public float BottomBound => RangeY.Min;

    public float TopBound => RangeY.Max;

    public bool ContainerLeftOutOfBounds => ContainerPosition.X < LeftBound;

    public bool ContainerRightOutOfBounds => ContainerPosition.X > RightBound;

    public bool ContainerBottomOutOfBounds => ContainerPosition.Y < BottomBound;

    public bool ContainerTopOutOfBounds => ContainerPosition.Y > TopBound;

    /// <summary>Never below 1: a drag is divided by it.</summary>
    public float OutOfBoundsDistance =>
        MathF.Max(1, MathF.Max(RangeX.Excess(ContainerPosition.X), RangeY.Excess(ContainerPosition.Y)));

    /// <summary>
    /// Negative when the content is smaller than the view. Content of 30 in a view of 20 may move 5
    /// either way; content of 10 gives crossed ends, and PanRange.Between then holds it at the
    /// view's centre.
    /// </summary>
    private Vector2 Slack => (Container.ContainerSize - ScaledSize) / 2;

    private PanRange RangeX => PanRange.Between(LocalPosition.X - Slack.X, LocalPosition.X + Slack.X);

    private PanRange RangeY => PanRange.Between(LocalPosition.Y - Slack.Y, LocalPosition.Y + Slack.Y);

    public void OnDown(InputPoint point) => _drag.Begin(ToWorld(point.Position));

    /// <summary>
    /// More than one unit out of bounds the drag meets resistance: at 4 units, a travel of 2 moves
    /// the content by 0.5.
    /// </summary>
    public void OnHold(InputPoint point) =>
        MoveTo(ContainerPosition + _drag.Follow(ToWorld(point.Position), scale: 1) / OutOfBoundsDistance);

    public void OnRelease(InputPoint point) => _drag.End();

    protected override void OnLateUpdate()
    {
        // Stands before the press check, so the wheel and the pinch work during a press too.
        if (IsZoomable)
            StepZoomInput();
        if (_drag.IsPressed)
            return;

        StepScroll();
        // Null means the zoom has arrived, and the scale is left alone. The scaling does not clamp
        // the position; the next StepScroll does.
        if (AutoZoom && IsZoomable && Limits.Settle(Zoom, SpringRate) is { } next)
            ScaleAboutOrigin(next);
    }

    private Vector2 ToWorld(Vector2 screenPoint) => CameraManager.GetWorldPosition(SceneObject.Layer, screenPoint).XY();

    private void StepScroll()
    {
        var next = new Vector2(
            RangeX.Coast(ContainerPosition.X, ref _drag.Velocity.X, SpringRate, Friction),
            RangeY.Coast(ContainerPosition.Y, ref _drag.Velocity.Y, SpringRate, Friction));
        // Still measures the old position, as MoveTo comes later. Dropping the velocity here keeps
        // a glide from resuming once the spring has brought the content back inside.
        if (OutOfBoundsDistance > 1)
            _drag.Velocity = default;
        MoveTo(next);
    }

    private void MoveTo(Vector2 position)
    {
        // A locked axis keeps its present position, yet the hard clamp below still applies to it,
        // so a zoom cannot leave it out of range.
        var x = (_axes & Axes.Horizontal) != 0 ? position.X : ContainerPosition.X;
        var y = (_axes & Axes.Vertical) != 0 ? position.Y : ContainerPosition.Y;
        ContainerPosition = _hardClamp ? new Vector2(RangeX.Clamp(x), RangeY.Clamp(y)) : new Vector2(x, y);
    }
}
