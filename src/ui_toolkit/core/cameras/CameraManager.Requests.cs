using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI;

// A lazy camera draws only while some owner requests it. It takes part in ray casts all the time.
public static partial class CameraManager
{
    private static readonly Dictionary<int, LazyCamera> LazyCameras = [];

    /// <summary>Keeps the layer's camera on, if it is a lazy one. An owner's requests are not counted.</summary>
    public static void AddCameraRequest(object owner, int layer)
    {
        if (!LazyCameras.TryGetValue(layer, out var lazy))
            return;

        lazy.Requests.Add(owner);
        lazy.Refresh();
    }

    public static void AddCameraRequest(SceneObject owner) => AddCameraRequest(owner, owner.Layer);

    public static void AddCameraRequest(Component owner) => AddCameraRequest(owner, owner.SceneObject.Layer);

    public static void RemoveCameraRequest(object owner, int layer)
    {
        if (!LazyCameras.TryGetValue(layer, out var lazy))
            return;

        lazy.Requests.Remove(owner);
        lazy.Refresh();
    }

    public static void RemoveCameraRequest(SceneObject owner) => RemoveCameraRequest(owner, owner.Layer);

    public static void RemoveCameraRequest(Component owner) => RemoveCameraRequest(owner, owner.SceneObject.Layer);

    private static void AddIfLazy(UICamera camera)
    {
        if (!Config.IsLazyCamera(camera.SceneObject.Layer))
            return;

        var lazy = new LazyCamera(camera, new HashSet<object>(ReferenceEqualityComparer.Instance));
        LazyCameras.Add(camera.SceneObject.Layer, lazy);
        lazy.Refresh();
    }

    private static void RemoveIfLazy(UICamera camera)
    {
        if (LazyCameras.TryGetValue(camera.SceneObject.Layer, out var lazy) && lazy.Camera == camera)
            LazyCameras.Remove(camera.SceneObject.Layer);
    }

    private readonly record struct LazyCamera(UICamera Camera, HashSet<object> Requests)
    {
        public void Refresh() => Camera.HostCamera.Enabled = Requests.Count > 0;
    }
}
