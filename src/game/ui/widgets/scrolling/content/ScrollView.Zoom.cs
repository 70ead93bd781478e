/*
 * Zooms by scaling the container and shifting it so that a chosen point stays in place.
 * OnLateUpdate calls StepZoomInput, which turns a pinch or the wheel into OnZoom, and uses
 * ScaleAboutOrigin for the spring between the thresholds. Both Focus methods write position and
 * scale without Limits or MoveTo; the next StepScroll applies the pan range.
 */
using System.Numerics;
using System.Threading;
using Quillmar.Engine;

namespace Vesk.UI;

// The zoom is the container's scale.
public sealed partial class ScrollView
{
    private const float PinchUnitsPerZoom = 25;

    [Authored] private readonly Vector2 _focusOffset;
    [Authored] private readonly float _maxZoomOut = 0.5f;
    [Authored] private readonly float? _zoomOutThreshold;
    [Authored] private readonly float? _zoomInThreshold;
    [Authored] private readonly float _maxZoomIn = 2;

    [Authored]
    public bool IsZoomable { get; set; }

    /// <summary>Brings the zoom back between the thresholds, which are the limits unless content gives others.</summary>
    public bool AutoZoom { get; set; } = true;

    public bool IsFocusing { get; private set; }

    private float Zoom => Container.Scale.X;

    private ZoomLimits Limits =>
        new(_maxZoomOut, _zoomOutThreshold ?? _maxZoomOut, _zoomInThreshold ?? _maxZoomIn, _maxZoomIn);

    /// <summary>Brings a point of the content to the middle. The view takes no presses on the way.</summary>
    public Tween Focus(
        Vector2 focusPoint, float duration = 0.3f, float scale = 1, CancellationToken cancellationToken = default)
    {
        // Uses the final scale, not the present one: point 3 at scale 2 needs the container at -6,
        // since -6 + 3 * 2 = 0, plus the offset.
        var (start, target) = (ContainerPosition, _focusOffset - focusPoint * scale);
        return new Sequence()
            .Join(Tween.Value(0, 1, duration, progress => ContainerPosition = Vector2.Lerp(start, target, progress)))
            .Join(Container.Transform.TweenScale(scale, duration))
            .SetEase(Ease.InOutSine)
            .OnStart(() => SetFocusing(true))
            .OnKill(() => SetFocusing(false))
            .SetLink(this).KillOn(cancellationToken);
    }

    /// <summary>At once.</summary>
    public void Focus(Vector2 focusPoint, float scale)
    {
        _drag.Velocity = default;
        Container.Scale = new Vector3(scale, scale, 1);
        ContainerPosition = _focusOffset - focusPoint * scale;
    }

    /// <summary>Puts the container there, and lets it fly home.</summary>
    public void SetContainerPosition(Vector2 position)
    {
        ContainerPosition = position;
        // Has to follow the assignment, because the flight reads its start from there. It ends at
        // _focusOffset with scale 1.
        Focus(Vector2.Zero);
    }

    /// <param name="focusPoint">The world point that stays put, negated.</param>
    public void OnZoom(float distance, Vector2 focusPoint)
    {
        var (zoom, next) = (Zoom, Limits.Clamp(Zoom + distance));
        if (distance == 0 || Maths.Approximately(next, zoom))
            return;

        // Scaling about the parent's origin moves the pivot, and the next line takes that shift
        // back. From zoom 1 to 2 about world point 4, a container at 1 goes to 2, then by -4 to
        // -2; the content at 4 was 3 from its centre and is now at -2 + 6 = 4.
        ScaleAboutOrigin(next);
        ContainerPosition += focusPoint * (next - zoom) / zoom;
        _drag.Velocity = default;
    }

    private void SetFocusing(bool isFocusing)
    {
        (IsFocusing, _drag.Velocity) = (isFocusing, default);
        // After a flight the collider returns to the scroll setting, so a view that was switched
        // off stays off.
        Collider?.Enabled = !isFocusing && _isScrollEnabled;
    }

    private void ScaleAboutOrigin(float scale)
    {
        // Comes before the new scale is set, because Zoom reads the old one from the container.
        ContainerPosition *= scale / Zoom;
        Container.Scale = new Vector3(scale);
    }

    private void StepZoomInput()
    {
        if (!(ZoomInput.IsPinching || Input.Wheel.Y != 0) || !ZoomInput.Reaches(this, SceneObject.Layer))
            return;

        if (ZoomInput.IsPinching)
        {
            // The screen's diagonal in world units over the same in pixels. At 0.01, a spread of
            // 250 pixels is 2.5 units and adds 0.1 to the zoom.
            var unitsPerPixel = Vector2.Distance(ToWorld(Vector2.Zero), ToWorld(Screen.Size)) / Screen.Size.Length();
            var middle = (Input.Touches[0].Position + Input.Touches[1].Position) / 2;
            OnZoom(ZoomInput.PinchSpread() * unitsPerPixel / PinchUnitsPerZoom, -ToWorld(middle));
        }
        else
        {
            // OnZoom adds, so the factor is turned into a difference: a factor of 1.1 at zoom 1.5
            // adds 0.15.
            OnZoom(Zoom * (ZoomInput.WheelFactor() - 1), -ToWorld(Input.MousePosition));
        }
    }
}
