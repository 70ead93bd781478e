using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The enabled interface cameras. Every search goes from the topmost down.</summary>
public static partial class CameraManager
{
    private static readonly List<UICamera> Registered = [];
    private static UICamera? _lastHit;

    public static event Action<Camera>? CameraAdded;

    public static event Action<Camera>? CameraRemoved;

    /// <summary>Highest depth first.</summary>
    public static IReadOnlyList<UICamera> Cameras => Registered;

    public static void RegisterCamera(UICamera camera)
    {
        Registered.Add(camera);
        Registered.Sort(static (a, b) => b.HostCamera.Depth.CompareTo(a.HostCamera.Depth));
        CameraAdded?.Invoke(camera.HostCamera);
        AddIfLazy(camera);
    }

    public static void UnRegisterCamera(UICamera camera)
    {
        if (!Registered.Remove(camera))
            return;

        if (_lastHit == camera)
            _lastHit = null;
        RemoveIfLazy(camera);
        CameraRemoved?.Invoke(camera.HostCamera);
    }

    /// <summary>
    /// The topmost camera that hits a collider takes the pointer, even if that leaves it without a control.
    /// </summary>
    /// <param name="availableControls">Unless empty, the only controls that the result may hold.</param>
    public static RaycastResult Raycast(Vector2 screenPosition, HashSet<IControl>? availableControls = null)
    {
        foreach (var camera in Registered)
        {
            var result = camera.Raycast(screenPosition);
            if (!result.IsValid)
            {
                result.Release();
                continue;
            }

            if (availableControls is { Count: > 0 })
                result.Controls.IntersectWith(availableControls);
            _lastHit = camera;
            return result;
        }

        // A drag that leaves every collider goes on in the space of the camera that had it.
        var miss = RaycastResult.Empty;
        miss.WorldPosition = _lastHit?.ToWorld(screenPosition) ?? default;
        return miss;
    }

    /// <summary>
    /// A component of the topmost 2D collider at a screen point, whatever the cameras' ray-cast targets.
    /// </summary>
    public static T? Raycast2D<T>(Vector2 screenPos)
        where T : class
    {
        using var colliders = RaycastResult.ListPoolScope<BoxCollider2D>.Scope;
        foreach (var camera in Registered)
        {
            Physics.OverlapPoint(camera.ToWorld(screenPos).XY(), camera.HostCamera.CullingMask, colliders.List);
            if (colliders.List is [var nearest, ..])
                return nearest.GetComponent<T>();
        }

        return null;
    }

    /// <param name="byObjectLayer">Find the camera that stands on the layer, and not one that draws it.</param>
    public static UICamera? GetUiCamera(int layer, bool byObjectLayer = false)
    {
        foreach (var camera in Registered)
        {
            if (byObjectLayer ? camera.SceneObject.Layer == layer : camera.HostCamera.CullingMask.Contains(layer))
                return camera;
        }

        return null;
    }

    /// <inheritdoc cref="GetUiCamera"/>
    public static Camera? GetCamera(int layer, bool byObjectLayer = false) =>
        GetUiCamera(layer, byObjectLayer)?.HostCamera;

    /// <inheritdoc cref="GetUiCamera"/>
    public static Camera? GetCamera(SceneObject target, bool byObjectLayer = false) =>
        GetCamera(target.Layer, byObjectLayer);

    /// <inheritdoc cref="GetUiCamera"/>
    public static SceneCamera? GetSceneCamera(int layer, bool byObjectLayer = false) =>
        GetUiCamera(layer, byObjectLayer)?.Camera;

    /// <inheritdoc cref="GetUiCamera"/>
    public static SceneCamera? GetSceneCamera(SceneObject target, bool byObjectLayer = false) =>
        GetSceneCamera(target.Layer, byObjectLayer);

    public static Vector3 GetWorldPosition(int layer, Vector2 screenPosition) =>
        GetUiCamera(layer)?.ToWorld(screenPosition)
        ?? throw new InvalidOperationException($"No interface camera draws layer {layer}.");

    /// <summary>The size of the view, for a camera that is centred on the world's origin.</summary>
    public static Vector2 GetScreenSizeInWorldPoints(int layer) => 2 * GetWorldPosition(layer, Screen.Size).XY();

    public static void UpdateCameraMatrix()
    {
        foreach (var camera in Registered)
            camera.UpdateCameraMatrix();
    }

    public static void UpdateCameraMatrix(int width, int height) =>
        UpdateCameraMatrix(new ScreenResolution(width, height));

    public static void UpdateCameraMatrix(ScreenResolution resolution)
    {
        foreach (var camera in Registered)
            camera.UpdateCameraMatrix(resolution);
    }
}
