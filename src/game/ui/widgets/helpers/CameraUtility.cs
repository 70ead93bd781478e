using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

public static class CameraUtility
{
    private const float OverlayDistance = 2.8f;

    /// <summary>The z just in front of what the camera on the object's layer draws, but behind its blockers.</summary>
    public static float GetNearClipPlanePosition(SceneObject target) =>
        RequireCamera(target.Layer, byObjectLayer: true).BeyondNearPlane(OverlayDistance).Z;

    /// <inheritdoc cref="CameraManager.GetUiCamera"/>
    internal static Camera RequireCamera(int layer, bool byObjectLayer = false) =>
        CameraManager.GetCamera(layer, byObjectLayer)
        ?? throw new InvalidOperationException($"There is no interface camera for layer {layer}.");

    /// <summary>The camera rig on that layer, which the caller knows to be there: fails unless it is.</summary>
    internal static SceneCamera RequireSceneCamera(int layer) =>
        CameraManager.GetSceneCamera(layer) ?? throw new InvalidOperationException($"There is no camera for layer {layer}.");

    /// <summary>The point in the middle of the view, so far beyond the near plane.</summary>
    internal static Vector3 BeyondNearPlane(this Camera camera, float distance) =>
        camera.Transform.Position + Vector3.UnitZ * (camera.NearClip + distance);

    /// <summary>What the camera sees, in the world.</summary>
    internal static Rect ViewRect(this Camera camera) => Rect.FromMinMax(
        camera.ViewportToWorldPoint(Vector3.Zero).XY(), camera.ViewportToWorldPoint(new Vector3(1, 1, 0)).XY());
}
