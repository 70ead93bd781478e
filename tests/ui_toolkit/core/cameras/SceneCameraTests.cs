/*
 * Checks how much of the world a SceneCamera shows for a given window, zoom, origin, inherited
 * setup or clipping region. Make builds a camera from a few fields, the window is resized where
 * the case needs it, and the view is read in world units. By default a design area of 1080 × 1920
 * pixels, at 50 pixels to the unit, stays wholly in view, which makes 21.6 × 38.4 units the
 * smallest view at zoom 1.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class SceneCameraTests
{
    /// <summary>
    /// Left open on purpose: a case adds its autoScaleMode and the closing brackets.
    /// </summary>
    private const string Any = "resolutionOverride: [{matchBy: Wildcard, fitMode: Center, ";

    /// <summary>
    /// A view is the window divided by the scale and by 50. For 2100 × 900 the scale is the smaller
    /// of 2100 / 1080 and 900 / 1920, about 0.47, giving 89.6 × 38.4; Fill takes the larger ratio
    /// instead. ClosestMultipleOfTwo turns 2.5 into 2 and 0.7 into 0.5, so 2700 pixels show 2700 /
    /// 2 / 50 = 27 units.
    /// </summary>
    [Theory]
    [InlineData("", 1080, 2340, 21.6f, 46.8f)]
    [InlineData("", 1440, 2560, 21.6f, 38.4f)]
    [InlineData("", 2100, 900, 89.6f, 38.4f)]
    [InlineData("zoomFactor: 2", 1080, 2340, 10.8f, 23.4f)]
    [InlineData("cameraSettings: {orthographicType: OrthographicSize}", 540, 960, 11.25f, 20)]
    [InlineData(Any + "autoScaleMode: Fill}]", 2160, 1080, 21.6f, 10.8f)]
    [InlineData(Any + "autoScaleMode: StretchToFit}]", 800, 600, 21.6f, 38.4f)]
    [InlineData(Any + "autoScaleMode: ClosestMultipleOfTwo}]", 2700, 4800, 27, 48)]
    [InlineData(Any + "autoScaleMode: ClosestMultipleOfTwo}]", 756, 1344, 30.24f, 53.76f)]
    [InlineData("resolutionOverride: [{matchBy: AspectRatio, scale: 2}]", 800, 600, 8, 6)]
    [InlineData("resolutionOverride: [{matchBy: AspectRatio, scale: 2}]", 600, 800, 12, 16)]
    public void The_view_follows_the_window(string fields, int width, int height, float wide, float high) =>
        Headless.Run(game =>
        {
            var camera = Make(fields);
            game.Resize(width, height);

            foreach (var rect in new[] { camera.ScreenExtents, camera.Rect, camera.SafeAreaRect })
            {
                Near.Equal(new Vector2(wide, high), rect.Size);
                Near.Equal(Vector2.Zero, rect.Center);
            }
        });

    [Fact]
    public void A_bottom_left_origin_keeps_the_design_area_centred() => Headless.Run(game =>
    {
        var camera = Make("cameraSettings: {orthographicOrigin: BottomLeft}");
        game.Resize(1280, 1920);
        // The window shows 25.6 units, 4 more than the design's 21.6, and they are split evenly:
        // from -2 to 23.6.
        Near.Equal(new Vector2(-2, 0), camera.BottomLeftWorldPosition2D);
        Near.Equal(new Vector2(23.6f, 38.4f), camera.UpperRightWorldPosition2D);
    });

    [Fact]
    public void Zooming_takes_effect_at_once_and_has_a_limit() => Headless.Run(_ =>
    {
        var flat = Make("");
        flat.ZoomFactor = 0;
        // A zoom of 0 acts as 0.01, so the view is a hundred times 21.6 × 38.4 and not endless.
        Near.Equal(new Vector2(2160, 3840), flat.WorldSize2D, 0.1f);

        var deep =
            TestContent.Load<SceneCamera>("Camera:\nSceneCamera: {cameraSettings: {projection: Perspective}}", "Deep");
        flat.InheritConfig = SceneObject.Instantiate(deep);
        flat.UpdateCameraMatrix();
        // The projection now comes from the inherited camera, and the same tiny zoom would open
        // the field of view to 180 degrees or more if it were not held at 179.9.
        Assert.Equal((false, 179.9f), (flat.EngineCamera!.Orthographic, flat.EngineCamera.FieldOfView));
    });

    /// <summary>
    /// The region is given in design pixels, here two to a window pixel, and is cut at the window's
    /// edges. From -108 with a width of 270, the part from 0 to 162 remains, which is 81 of 540
    /// pixels or 0.15.
    /// </summary>
    [Theory]
    [InlineData(540, 100, 0.5f, 0.25f)]
    [InlineData(-108, 100, 0, 0.15f)]
    [InlineData(972, 100, 0.9f, 0.1f)]
    public void A_clipped_camera_draws_its_region_in_line_with_the_camera_that_it_inherits(
        int x, int y, float left, float width) => Headless.Run(new GameOptions { ScreenWidth = 540, ScreenHeight = 960 }, _ =>
    {
        var outer = TestContent.Instantiate($$"""
            Camera:
            SceneCamera:
            children:
              Inner:
                Camera:
                SceneCamera: {inheritSettings: /, viewportClippingEnabled: true, viewportRegion: [{{x}}, {{y}}, 270, 480]}
            """).RequireComponent<Camera>();
        var inner = outer.Transform.GetChild(0).RequireComponent<Camera>();

        Near.Equal(new Vector2(left, width) * 540, new Vector2(inner.PixelRect.X, inner.PixelRect.Width));
        // Cutting the region must not shift the picture, so both cameras put the same world point
        // on the same pixel.
        Near.Equal(outer.WorldToScreenPoint(Vector3.One), inner.WorldToScreenPoint(Vector3.One), 0.05f);
    });

    private static SceneCamera Make(string fields) =>
        TestContent.Instantiate($"Camera:\nSceneCamera: {{{fields}}}").RequireComponent<SceneCamera>();
}
