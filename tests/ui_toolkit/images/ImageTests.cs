/*
 * Checks how UI images and masks turn their fields into a mesh, a size, a draw order and a
 * collider. Nearly all the tests run in a stage, add a component from a short piece of YAML,
 * change it and compare exact bounds or sizes; the batching test records the drawn quads instead.
 * Images made through AddImage show a square sprite of 2 × 2 units, which the expected sizes rely
 * on. Changes to the surrounding rectangle are followed by a step of the game before the bounds
 * are read.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public class ImageTests
{
    [Fact]
    public void Images_and_colliders_follow_their_rectangle_until_they_are_given_a_size() => UiStage.Run(stage =>
    {
        // The root spans -5 to 5 across and -3 to 3 up. Bar is stretched along its top edge, 2
        // narrower and 2 high, and hangs from its pivot, so it covers x from -4 to 4 and y from 1
        // to 3.
        var root = (RectTransform)TestContent.Instantiate("""
            size: [10, 6]
            children:
              Bar: {anchor: [0, 1, 1, 1], size: [-2, 2], RectTransform: {pivot: [0.5, 1]}, Image: , BoxCollider2D: }
            """).Transform;
        var (image, box) = (root.GetComponentInChildren<Image>()!, root.GetComponentInChildren<BoxCollider2D>()!);
        AssertBothCover(new Rect(-4, 1, 8, 2));

        // The top edge is now at 4 and the width is 20 - 2, hence the area from (-9, 2) to (9, 4).
        root.Size = new Vector2(20, 8);
        stage.Game.Step();
        AssertBothCover(new Rect(-9, 2, 18, 2));

        // With a size of its own, each is centred on the transform's position, here (0, 4),
        // instead of filling the rectangle. The wider root therefore no longer matters.
        image.Size = box.Size = new Vector2(4);
        root.Size = new Vector2(30, 8);
        stage.Game.Step();
        AssertBothCover(new Rect(-2, 2, 4, 4));

        void AssertBothCover(Rect area) =>
            Assert.Equal((Bounds.FromRect(area), Bounds.FromRect(area)), (image.RenderBounds, box.Bounds));
    });

    [Fact]
    public void One_line_of_content_gives_a_sorted_image_of_its_sprites_size() => UiStage.Run(stage =>
    {
        var image = stage.AddImage("sortingOrder: 3, sortingLayer: Overlay");
        // Sorting fields reach the mesh renderer, and without a size field the image takes the
        // sprite's 2 × 2 units.
        Assert.Equal((3, SortingLayer.Overlay), (image.MeshRenderer.SortingOrder, image.MeshRenderer.SortingLayer));
        Assert.Equal(new Vector3(2, 2, 0), image.RenderBounds.Size);

        (image.SortingOrder, image.Size) = (5, Vector2.Zero);
        // A clone keeps a size of zero as a set value and does not fall back to the sprite's size.
        // It needs a mesh of its own, or rebuilding one image would reshape the other.
        var clone = SceneObject.Instantiate(image);
        Assert.Equal((5, Vector2.Zero), (clone.SortingOrder, clone.Size));
        Assert.NotSame(image.MeshRenderer.Mesh, clone.MeshRenderer.Mesh);

        // The material is taken before switching off, so that the last check proves that the same
        // instance comes back.
        var own = image.RenderMaterial;
        image.Enabled = false;
        Assert.False(image.MeshRenderer.Enabled);
        image.Enabled = true;
        Assert.True(image.MeshRenderer.Enabled);
        Assert.Same(own, image.MeshRenderer.SharedMaterial);
    });

    [Fact]
    public void Images_batch_with_sprites_and_ties_go_by_the_tree() => RecordingGraphics.Run((game, graphics) =>
    {
        // Positions along x state the expected drawing order: root 0, Sprite 1, Plain 2, Last 3.
        // Last stands before Plain in the tree, but its sortingOrder of 1 puts it behind the three
        // ties.
        var root = new UiStage(game).Add("""
            Image: {size: 1}
            children:
              Sprite: {position: [1, 0], SpriteRenderer: {}}
              Last: {position: [3, 0], Image: {size: 1, sortingOrder: 1}}
              Plain: {position: [2, 0], Image: {size: 1}}
            """);
        root.GetComponentInChildren<SpriteRenderer>()!.Sprite = Pictures.Packed();
        game.Step();

        Assert.Equal([0, 1, 2, 3], graphics.Quads);
        Assert.Single(graphics.Batches);
    });

    [Fact]
    public void Rebuilding_allocates_nothing() => UiStage.Run(stage =>
    {
        // The border of 9 pixels on each side gives the types that use borders something to slice.
        var image = stage.AddImage("size: 6, fillMethod: Radial360, fillAmount: 0.7", Pictures.Packed(new(9, 9, 9, 9)));
        // The first pass lets buffers grow and methods compile, so that only the second pass is
        // measured.
        Change();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Change();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Change()
        {
            // The pass ends on Filled, so the next one starts with a real change of type. The fill
            // amount differs for each type too, which keeps the setters from meeting a value they
            // already hold.
            for (var type = Image.Type.Simple; type <= Image.Type.Filled; type++)
                (image.ImageType, image.FillAmount) = (type, 0.1f * (int)type);
        }
    });

    [Fact]
    public void Screen_filling_images_follow_the_window_also_after_being_off() => UiStage.Run(stage =>
    {
        // The view is 21.6 × 38.4 units at first. The offset widens the first image to 22.6, while
        // the second keeps its square sprite's shape and is held to the shorter side.
        var image = stage.AddImage("resizeType: [Width, Height], offset: [1, 0]");
        var square = stage.AddImage("resizeType: [Width, Height], keepAspect: true, contentSizeFit: true");
        Near.Equal(new Vector2(22.6f, 38.4f), image.Size);
        Near.Equal(new Vector2(21.6f), square.Size);

        // Subscribed only after the first fit, so the single entry expected below is the one from
        // the resize.
        var sizes = new List<Vector2>();
        image.FillToScreen += sizes.Add;
        // The square is off while the window changes and must catch up when switched on again. The
        // view is then wider than high, so its height becomes the limit.
        square.SceneObject.SetActive(false);
        stage.Game.Resize(1600, 900);
        square.SceneObject.SetActive(true);

        var screen = stage.Camera.ScreenExtents.Size;
        Assert.Equal(16 / 9f, screen.X / screen.Y, 0.001f);
        Near.Equal(screen + Vector2.UnitX, Assert.Single(sizes));
        Near.Equal(new Vector2(screen.Y), square.Size);
    });

    [Fact]
    public void A_screen_filling_image_under_a_scaled_parent_still_fills_the_screen() => UiStage.Run(stage =>
    {
        var image = stage.AddImage("resizeType: [Width, Height]");
        var parent = new SceneObject("Shrunk") { Layer = UiStage.DefaultLayer }.Transform;
        image.Transform.SetParent(parent);

        // The image makes up for the parent's scale: at 0.5 its own size must be twice the
        // screen's.
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        image.FillScreen();
        Near.Equal(stage.Camera.ScreenExtents.Size, image.Size * 0.5f);

        // Shrunk to nothing, as a window is as it pops in, it takes the screen's size as it is.
        parent.LocalScale = Vector3.Zero;
        image.FillScreen();
        Near.Equal(stage.Camera.ScreenExtents.Size, image.Size);
    });

    /// <summary>
    /// Within 21.6 × 38.4 and at a ratio of 2, fitting is limited by the width and gives 21.6 / 2 =
    /// 10.8 in height, while enveloping is limited by the height and gives 38.4 * 2 = 76.8 in
    /// width. A negative ratio or the mode Width leaves the size of 3 alone.
    /// </summary>
    [Theory]
    [InlineData("FitInParent", 2, 21.6f, 10.8f)]
    [InlineData("EnvelopeParent", 2, 76.8f, 38.4f)]
    [InlineData("FitInParent", -1, 3, 3)]
    [InlineData("Width", 2, 3, 3)]
    public void Aspect_modes_fit_or_cover(string mode, int ratio, float width, float height) => UiStage.Run(stage =>
    {
        var image = stage.AddImage($"size: 3, flipX: true, aspectMode: {mode}, aspectRatio: {ratio}");
        stage.Game.Step();
        Near.Equal(new Vector2(width, height), image.Size);
    });

    [Fact]
    public void A_mask_lies_in_front_with_a_collider_to_match() => UiStage.Run(stage =>
    {
        var mask = stage.Add<Mask>("Mask: {meshSize: [4, 2], anchor: LowerLeft}");
        Assert.Equal(Shader.DepthMask, mask.MeshRenderer.SharedMaterial.Shader);
        Assert.Equal(
            [new(0, 0, -1), new(4, 0, -1), new(0, 2, -1), new(4, 2, -1)], mask.Vertices().Select(v => v.Position));

        // The arguments are added to the lower and upper corners: (0, 0) moves to (-1, 0) and (4,
        // 2) to (5, 3), while the depth stays at -1.
        mask.ReshapeBounds(new Vector3(-1, 0, 0), new Vector3(1, 1, 0));
        // The clone must take over the copied collider, not add a second one.
        var collider = Assert.Single(SceneObject.Instantiate(mask).GetComponentsInChildren<BoxCollider2D>());
        Assert.Equal(Bounds.FromMinMax(new(-1, 0, -1), new(5, 3, -1)), collider.Bounds);
        Assert.Equal(UiStage.DefaultLayer, collider.SceneObject.Layer);

        // A child named Collider that comes with the content is removed when the mask wants none.
        var bare = stage.Add<Mask>("Mask: {useBoxCollider: false}\nchildren: {Collider: {BoxCollider2D: {}}}");
        Assert.Equal(0, bare.Transform.ChildCount);
    });
}
