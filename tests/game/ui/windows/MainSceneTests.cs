/*
 * Checks the shipped main scene against what the game's code relies on: camera order and views,
 * blocking, depth, and where windows wait before they are shown. The tests load the scene through
 * Desk and then compare cameras, renderers and raycasts, some of them after resizing to a very
 * wide and a very tall window. Two constants tie the tests together: the location's layer and the
 * nearest depth at which content may stand.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Windows;

/// <summary>What the game's code takes for granted about the shipped main scene.</summary>
public sealed class MainSceneTests
{
    private const int LocationLayer = 7;
    /// <summary>
    /// Smaller Z is nearer to the camera. One test keeps the near planes in front of this depth,
    /// and another keeps announcements behind it, so changing it affects both.
    /// </summary>
    private const float NearestContent = -26;

    [Fact]
    public void Each_layer_has_a_camera_of_its_own_and_all_see_the_same() => Desk.Run(desk =>
    {
        // The order matters as well as the set: the list runs from the message boxes at 10 down to
        // the location at 7.
        Assert.Equal([10, 9, 8, LocationLayer], CameraManager.Cameras.Select(camera => camera.SceneObject.Layer));
        Assert.Equal([8, 9, 10], new[] { LayerManager.Page, LayerManager.Popup, LayerManager.MessageBox });
        Assert.False(Quillmar.UI.Config.IsLazyCamera(LayerManager.MessageBox));
        Assert.Single(Scenes.FindComponents<BackManager>());

        var view = CameraManager.Cameras[0].Camera.Rect;
        Assert.Equal(38.4f, view.Height, tolerance: 0.001);
        Assert.All(CameraManager.Cameras, camera =>
        {
            var (host, layer) = (camera.HostCamera, camera.SceneObject.Layer);
            Assert.Equal((LayerMask.Of(layer), view), (host.CullingMask, camera.Camera.Rect));
            // Leaves more than one unit between the near plane and the nearest content, so that
            // content is not clipped.
            Assert.True(host.Transform.Position.Z + host.NearClip + 1 < NearestContent);

            // With a blocker on its layer, the camera must report a hit even at a point close to
            // the screen's corner.
            using var blocker = new BlockerScope(layer);
            Assert.True(camera.Raycast(Vector2.One).IsValid);
        });
    });

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(540, 1260)]
    public void Dialogs_dim_and_block_the_whole_window_and_pages_leave_the_location_open(int width, int height) =>
        Desk.Run(desk =>
        {
            PageManager.Open<HomePage>();
            desk.Game.StepSeconds(1);
            // With just the home page open the raycast finds nothing there, so touches can go on
            // to the location.
            Assert.False(CameraManager.Raycast(Vector2.One).IsValid);

            PopupManager.Open<PlainPopup>();
            desk.Settle();
            // Resizing between the two openings covers both cases: the popup has to adapt while
            // open, and the message opens at the new size.
            desk.Game.Resize(width, height);
            MessageManager.Open<PlainMessage>();
            desk.Settle();

            foreach (var layer in new[] { LayerManager.Popup, LayerManager.MessageBox })
            {
                var camera = CameraManager.GetUiCamera(layer)!;
                Assert.Equal(camera.Camera.Rect.Size, Desk.Holder(layer).GetComponentInChildren<Image>()!.Size);
                Assert.True(camera.Raycast(Vector2.One).IsValid && camera.Raycast(Screen.Size - Vector2.One).IsValid);
                // Guards the size comparison above: a view that reached (1000, 1000) would be far
                // larger than expected.
                Assert.False(camera.Camera.Rect.Contains(new Vector2(1000)));
            }
        });

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(540, 1260)]
    public void The_spotlight_dims_all_that_can_be_seen_of_a_location(int width, int height) => Desk.Run(desk =>
    {
        desk.Game.Resize(width, height);
        var pan = TestContent.Instantiate("extends: ui/level/PanView").RequireComponent<ScrollViewNew>();
        pan.Init();
        desk.Game.Await(SimpleMaskView.Show(new(Vector3.Zero, 1), LocationLayer));

        var shade = Scenes.FindComponents<SimpleMaskView>().Single().GetComponentInChildren<SpriteRenderer>()!;
        var dimmed = new Rect(shade.Bounds.Min.XY(), shade.Bounds.Size.XY());
        var camera = CameraManager.GetSceneCamera(LocationLayer)!;
        Assert.Equal(LocationLayer, shade.SceneObject.Layer);
        // Goes to both extreme corners at the widest zoom, where most of the location is in view.
        // Both rectangles are axis-aligned, so if the camera's Min and Max are dimmed, all between
        // them is too.
        Assert.All([pan.BottomLeft, pan.TopRight], corner =>
        {
            pan.SetData(corner.WithZ(0), pan.MaxZoomOut);
            Assert.All([corner, camera.Rect.Min, camera.Rect.Max], point => Assert.True(dimmed.Contains(point)));
        });
    });

    [Fact]
    public void Pooled_announcements_stand_in_front_of_the_page_every_time() => Desk.Run(desk =>
    {
        // The second round gets the views after they have been used once, so a depth left wrong by
        // the first showing would turn up here.
        for (var showing = 0; showing < 2; showing++)
        {
            var unlock = Recycler.Get<FeatureUnlockView>()!;
            unlock.PlayUnlockAnimation(new Sprite(Texture.White), () => Vector3.Zero).Forget();
            var introduction = LocationIntroduction.Show(() => "Beach");

            Element[] views = [unlock, Scenes.FindComponents<LocationIntroduction>().Single()];
            Assert.All(
                views.SelectMany(view => view.GetComponentsInChildren<Renderer>()),
                part => Assert.InRange(part.Transform.Position.Z, NearestContent, -10));
            desk.Game.StepSeconds(5);
            Assert.True(introduction.IsCompleted);
        }
    });

    [Fact]
    public void A_loaded_window_waits_where_it_will_be_shown_alive_but_unseen() => Desk.Run(desk =>
    {
        // Loads the page without opening it: it must be active yet hidden, and its button must not
        // catch raycasts.
        desk.Game.Await(PageManager.LoadView<PlainPage>());
        var page = PageManager.GetPage<PlainPage>()!;
        var waiting = page.Transform.LocalToWorld;
        Assert.True(page.IsActiveAndEnabled && page.SceneObject.HiddenInHierarchy);
        Assert.False(CameraManager.Raycast(Desk.ToScreen(Desk.PageButton)).IsValid);

        PageManager.Open<PlainPage>();
        // Opening must not move the page, so its matrix has to equal the one it had while waiting.
        Assert.Equal(waiting, page.Transform.LocalToWorld);
    });
}
