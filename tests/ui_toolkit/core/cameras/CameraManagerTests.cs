/*
 * Checks which camera and which controls CameraManager finds at a screen point, when a lazy camera
 * draws, and how cameras are looked up. Most tests put one UiStage per layer in the same game,
 * where a higher layer lies on top. Hit casts a ray at a point along the x axis and tells two
 * kinds of miss apart: null where there is no collider, and an empty string where a collider
 * without controls stops the ray.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class CameraManagerTests
{
    [Fact]
    public void The_topmost_camera_that_hits_anything_takes_the_pointer() => UiStage.Run(below =>
    {
        var above = new UiStage(below.Game, 9);
        below.Add("position: [0, 0, -5]\nProbe:\nBoxCollider2D: {size: 10}").Name = "Page";
        var wall = above.Add("BoxCollider2D:");

        // The wall has a collider but no control, and still it keeps the page beneath from being
        // found. At x = 3 the ray passes it and meets the page, and at x = 8 it has left the page
        // too.
        Assert.Equal("", Hit(below, 0));
        Assert.Null(CameraManager.Raycast2D<Probe>(below.ToScreen(default)));
        Assert.Equal("Page", Hit(below, 3));
        Assert.Null(Hit(below, 8));

        wall.SetActive(false);
        Assert.NotNull(CameraManager.Raycast2D<Probe>(below.ToScreen(default)));
    });

    [Theory]
    [InlineData("Orthographic", "Physics2D", "BoxCollider2D")]
    [InlineData("Perspective", "Physics2D", "BoxCollider2D")]
    [InlineData("Orthographic", "Physics3D", "BoxCollider3D")]
    public void A_ray_goes_on_only_behind_through_controls(string projection, string type, string collider) =>
        UiStage.Run(stage =>
        {
            // The stage's own camera is switched off so that Eye answers the ray.
            stage.Camera.SceneObject.SetActive(false);
            stage.Add($$"""
                children:
                  Eye:
                    position: [0, 0, -30]
                    Camera:
                    SceneCamera: {cameraSettings: {projection: {{projection}}} }
                    UICamera: {raycastTargets: [{raycastType: {{type}}, layerMask: 8}]}
                  Button: {position: [0, 0, 2], Probe: , {{collider}}: }
                  Hidden: {position: [0, 0, 4], Probe: , {{collider}}: }
                  Glass: {ThroughProbe: , {{collider}}: }
                  Masked: {position: [0, 0, -2], layer: 3, Probe: , {{collider}}: }
                """);

            // From z = -30 the ray skips Masked, whose layer is not a target, passes Glass because
            // it is a through control, and ends at Button, so Hidden is not reached. The order is
            // that of depth, not of the children.
            Assert.Equal("Glass Button", Hit(stage, 0));
        });

    [Fact]
    public void A_lazy_camera_draws_only_while_requested_and_is_hit_regardless() => Headless.Run(game =>
    {
        TestContent.Add("resources/UI/Config.yaml", "type: Config\nlazyCameraLayers: [{layer: 9}]");
        var (eager, stage) = (new UiStage(game, 8), new UiStage(game, 9));
        var (camera, popup) = (stage.Camera.EngineCamera!, stage.Add<Probe>("Probe:\nBoxCollider2D:"));
        Assert.Equal((true, false), (eager.Camera.EngineCamera!.Enabled, camera.Enabled));
        Assert.Equal(popup.Name, Hit(stage, 0));

        CameraManager.AddCameraRequest(popup);
        CameraManager.AddCameraRequest(popup);
        CameraManager.AddCameraRequest(stage, 9);
        // One removal has to cancel both requests by popup, since a requester counts once per
        // layer. The request made for the stage then keeps the camera on until it is removed as
        // well.
        CameraManager.RemoveCameraRequest(popup);
        Assert.True(camera.Enabled);
        CameraManager.RemoveCameraRequest(stage, 9);
        Assert.False(camera.Enabled);

        CameraManager.AddCameraRequest(popup);
        camera.SceneObject.SetActive(false);
        camera.SceneObject.SetActive(true);
        // Switching the object off and on drops the request, so the camera is idle again although
        // popup never withdrew.
        Assert.False(camera.Enabled);
    });

    [Fact]
    public void A_camera_is_found_by_what_it_draws_or_by_where_it_stands() => UiStage.Run(stage =>
    {
        stage.Camera.EngineCamera!.CullingMask = LayerMask.Of(5, 8);

        // By default the culling mask decides, and it includes layer 5; by object layer the
        // camera's own object would have to be on 5.
        Assert.Same(stage.Camera, CameraManager.GetSceneCamera(5));
        Assert.Null(CameraManager.GetSceneCamera(5, byObjectLayer: true));
        Near.Equal(new Vector2(21.6f, 38.4f), CameraManager.GetScreenSizeInWorldPoints(5));
    });

    [Fact]
    public void An_interface_camera_without_a_camera_stays_out_of_the_registry() => UiStage.Run(stage =>
    {
        Assert.False(stage.Add<UICamera>("UICamera:").Enabled);
        Assert.Equal(["[UICamera] UICamera should only be attached to a camera."], stage.Game.TakeErrors());
        // The one camera left is the stage's own.
        Assert.Single(CameraManager.Cameras);
    });

    /// <summary>The names of the controls at a point; null if no collider is there.</summary>
    private static string? Hit(UiStage stage, float x)
    {
        var result = CameraManager.Raycast(stage.ToScreen(new Vector2(x, 0)));
        return result.IsValid ? string.Join(' ', result.Controls.Select(control => control.GetGameObject().Name)) : null;
    }
}
