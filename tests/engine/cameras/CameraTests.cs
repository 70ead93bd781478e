/*
 * Converts between screen, world and rays with cameras placed by hand, on the headless screen of
 * 1080 by 1920.
 */
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class CameraTests
{
    [Fact]
    public void Conversions_use_the_assigned_projection_also_while_the_camera_is_off() => Headless.Run(_ =>
    {
        var camera = NewCamera(at: new Vector3(100, 0, -30));
        // The top right corner lies 19.2 up and, by the screen's shape, 19.2 * 1080 / 1920 = 10.8
        // across. Depth 0 is the camera's own plane.
        Near.Equal(new Vector3(110.8f, 19.2f, -30), camera.ScreenToWorldPoint(new Vector3(1080, 1920, 0)));

        camera.Enabled = false;
        camera.Projection = Matrix4x4.CreateOrthographicOffCenter(0, 10, 0, 20, 0, 100);

        // Half of a width of 10 is 5 and a quarter of a height of 20 is 5, both added to the
        // camera's position; depth 2 leads from -30 to -28.
        Near.Equal(new Vector3(105, 5, -28), camera.ScreenToWorldPoint(new Vector3(540, 480, 2)));
        Near.Equal(new Vector3(540, 480, 30), camera.WorldToScreenPoint(new Vector3(105, 5, 0)));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ray_through_a_points_pixel_meets_the_point(bool orthographic) => Headless.Run(_ =>
    {
        var camera = NewCamera(at: new Vector3(3, -2, -20));
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 0.5f));
        camera.Transform.LocalEulerAngles = new Vector3(5, -10, 30);
        var point = new Vector3(1, 2, 4);

        var pixel = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(pixel.XY());

        // The viewport is the lower right quarter of the screen, so the pixel must fall there.
        Assert.True(new Rect(540, 0, 540, 960).Contains(pixel.XY()));
        Near.Equal(point, camera.ScreenToWorldPoint(pixel));
        Near.Equal(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    });

    private static Camera NewCamera(Vector3 at) => new SceneObject("camera") { Transform = { Position = at } }.AddComponent<Camera>();
}
