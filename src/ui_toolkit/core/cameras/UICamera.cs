/*
 * Casts the pointer's screen position into the scene and returns the controls found there, with a
 * world position. Raycast walks the targets in order, narrows the layer mask of each to what
 * HostCamera draws, and picks a 3D, flat orthographic or flat perspective query by raycast type
 * and projection. The queries fill two lists kept on the component. Enabling registers the camera
 * with CameraManager and disabling takes it out again.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Makes a <see cref="SceneCamera"/> one through which the pointer reaches controls.</summary>
public sealed class UICamera : Component
{
    private readonly List<BoxCollider2D> _collider2Ds = [];
    /// <summary>
    /// Shared by the perspective 2D query and the 3D query, so its contents belong to whichever ran
    /// last.
    /// </summary>
    private readonly List<RaycastHit> _raycastHits = [];

    /// <summary>Tried in order, until one finds a control.</summary>
    [Authored] private readonly RaycastTarget[] _raycastTargets = [];

    [Authored] private SceneCamera? _camera;

    /// <summary>The one on the same object, unless another is given.</summary>
    public SceneCamera Camera => _camera ??= RequireComponent<SceneCamera>();

    /// <summary>
    /// The scene camera's ScreenCamera comes first, and only without one must this object carry a
    /// Camera itself.
    /// </summary>
    public Camera HostCamera => Camera.ScreenCamera ?? RequireComponent<Camera>();

    public RaycastResult Raycast(Vector2 screenPosition)
    {
        var hitAnything = false;
        foreach (var target in _raycastTargets)
        {
            var result = Raycast(target, screenPosition);
            if (result.Controls.Count > 0)
                return result;

            // A hit without controls is remembered, because InputManager passes IsValid on as
            // isOverCollider, which decides whether Down, Pressed and Up are raised.
            hitAnything |= result.IsValid;
            // Only results that are passed over are released here; the one returned is left for
            // the caller to release, as InputManager does.
            result.Release();
        }

        var empty = hitAnything ? RaycastResult.EmptyValid : RaycastResult.Empty;
        empty.WorldPosition = ToWorld(screenPosition);
        return empty;
    }

    /// <summary>Only layers that the camera draws can be hit.</summary>
    public RaycastResult Raycast(RaycastTarget target, Vector2 screenPosition)
    {
        // A target mask of 0110 and a culling mask of 0011 leave 0010.
        var mask = target.LayerMask & HostCamera.CullingMask;
        return target.RaycastType switch
        {
            RaycastType.Physics3D => Raycast3D(screenPosition, mask),
            RaycastType.Physics2D => Raycast2D(screenPosition, mask),
            _ => throw new NotSupportedException(target.ToString()),
        };
    }

    public RaycastResult Raycast2D(Vector2 screenPosition, LayerMask layerMask) => HostCamera.Orthographic
        ? Raycast2DOrthographic(screenPosition, layerMask)
        : Raycast2DPerspective(screenPosition, layerMask);

    public RaycastResult Raycast2DOrthographic(Vector2 screenPosition, LayerMask layerMask)
    {
        // An orthographic view looks the same way at every pixel, so a point test on X and Y
        // replaces a ray.
        var point = ToWorld(screenPosition);
        Physics.OverlapPoint(point.XY(), layerMask, _collider2Ds);
        return RaycastResult.Create(_collider2Ds, point);
    }

    public RaycastResult Raycast2DPerspective(Vector2 screenPosition, LayerMask layerMask)
    {
        Physics.Raycast2D(HostCamera.ScreenPointToRay(screenPosition), float.PositiveInfinity, layerMask, _raycastHits);
        return RaycastResult.Create(_raycastHits, ToWorld(screenPosition));
    }

    public RaycastResult Raycast3D(Vector2 screenPosition, LayerMask layerMask)
    {
        var host = HostCamera;
        // The ray is as long as the depth between the clip planes: 99 for planes at 1 and 100.
        Physics.Raycast3D(host.ScreenPointToRay(screenPosition), host.FarClip - host.NearClip, layerMask, _raycastHits);
        return RaycastResult.Create(_raycastHits, ToWorld(screenPosition));
    }

    /// <summary>Gives the mask to every target, or to those of one type.</summary>
    public void AssignRaycastLayerMask(LayerMask mask, RaycastType? raycastType = null)
    {
        // Taken by reference, so that the mask lands in the array's own element even if the target
        // is a value type.
        foreach (ref var target in _raycastTargets.AsSpan())
        {
            if (raycastType is null || target.RaycastType == raycastType)
                target.LayerMask = mask;
        }
    }

    public void UpdateCameraMatrix() => Camera.UpdateCameraMatrix();

    public void UpdateCameraMatrix(int width, int height) => UpdateCameraMatrix(new ScreenResolution(width, height));

    public void UpdateCameraMatrix(ScreenResolution resolution) => Camera.UpdateCameraMatrix(resolution);

    internal Vector3 ToWorld(Vector2 screenPosition) => HostCamera.ScreenToWorldPoint(screenPosition.WithZ(0));

    protected override void OnEnabled()
    {
        _camera ??= GetComponent<SceneCamera>();
        // Without a screen camera the component logs an error and switches itself off instead of
        // registering.
        if (_camera?.ScreenCamera is not null)
        {
            CameraManager.RegisterCamera(this);
            return;
        }

        Log.Error("[UICamera] UICamera should only be attached to a camera.");
        Enabled = false;
    }

    protected override void OnDisabled() => CameraManager.UnRegisterCamera(this);
}
