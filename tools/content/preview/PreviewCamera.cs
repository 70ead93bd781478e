using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>A camera that sees every layer and any depth, over whatever cameras the subject brings.</summary>
internal static class PreviewCamera
{
    private const float Distance = 1000;

    public static Camera Create(Color background)
    {
        var camera = new SceneObject("Preview camera").AddComponent<Camera>();
        (camera.Background, camera.Depth, camera.FarClip) = (background, float.MaxValue, 2 * Distance);
        return camera;
    }

    public static void Show(this Camera camera, Vector2 center, float unitsPerPixel, int? screenHeight = null)
    {
        camera.Transform.Position = center.WithZ(-Distance);
        camera.OrthographicSize = unitsPerPixel * (screenHeight ?? Screen.Height) / 2;
    }
}
