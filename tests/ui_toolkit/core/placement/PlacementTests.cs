/*
 * Checks components that place or scale things by the window: camera anchors, collider scalers and
 * sprite resizers. The camera shows 21.6 by 38.4 units at first and 76.8 by 38.4 once the window
 * is 2000 by 1000. Anchor offsets count 50 to a unit in both windows.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class PlacementTests
{
    [Theory]
    [InlineData("anchorPoint: LowerLeft", "0", -38.4f, -19.2f)]
    [InlineData("anchorPoint: MiddleRight, ignoreSafeZone: true", "0", 38.4f, 0)]
    [InlineData("anchorPoint: UpperCenter, offset: [10, -20], safeZoneOffset: 5", "0", 0.2f, 18.8f)]
    [InlineData("anchorPoint: UpperRight", "[0, 16]", 38.4f, 8)]
    [InlineData("anchorPoint: LowerRight", "[30, 50]", 15, -19.2f)]
    public void An_anchor_follows_the_window_in_the_frame_of_a_resize(string fields, string limit, float x, float y) =>
        Headless.Run(game =>
        {
            // A limit is a full size in units, so half of it bounds the distance from the centre:
            // 16 gives 8 and 30 gives 15. Zero leaves an axis free, and 50 exceeds the window's
            // 38.4 and has no effect.
            TestContent.Add("resources/UI/Config.yaml", $"type: Config\nmaxScreenSize: {limit}");
            var anchor = new UiStage(game).Add($"position: [0, 0, -3]\nCameraAnchor: {{{fields}}}");
            game.Step();
            game.Resize(2000, 1000);
            // No step follows the resize, so the anchor has to move within it. The offset [10,
            // -20] becomes (0.2, -0.4), and Z stays as it was.
            Near.Equal(new Vector3(x, y, -3), anchor.Transform.Position);
        });

    [Fact]
    public void Setting_an_anchor_moves_it_at_once() => UiStage.Run(stage =>
    {
        var anchor = stage.Add<CameraAnchor>("CameraAnchor:");
        (anchor.Anchor, anchor.OffsetX, anchor.OffsetY) = (Anchor.UpperLeft, 50, -100);
        // From the corner (-10.8, 19.2), the offsets move it 1 to the right and 2 down, without a
        // frame in between.
        Near.Equal(new Vector2(-9.8f, 17.2f), anchor.Transform.Position.XY());
    });

    [Fact]
    public void What_comes_to_life_before_its_camera_is_in_place_by_the_first_frame() => Headless.Run(game =>
    {
        game.Step();
        // Instantiated before the stage exists, so the components cannot be placed on waking and
        // must catch up in the next frame.
        var early = TestContent.Instantiate("""
            layer: 8
            CameraAnchor: {anchorPoint: MiddleRight}
            BoxCollider2DScaler: {axes: Vertical}
            BoxCollider2D: {size: 3}
            """);
        _ = new UiStage(game);
        game.Step();

        Near.Equal(new Vector2(10.8f, 0), early.Transform.Position.XY());
        // Only the vertical axis is scaled; the width stays 3.
        Near.Equal(new Vector2(3, 38.4f), early.RequireComponent<BoxCollider2D>().Size);
    });

    [Theory]
    [InlineData("axes: [Horizontal, Vertical]", 38.4f, 9.6f)]
    [InlineData("axes: [Horizontal, Vertical], keepAspect: true", 38.4f, 38.4f)]
    [InlineData("axes: [Horizontal, Vertical], keepAspect: true, minAspect: true", 9.6f, 9.6f)]
    [InlineData("axes: Vertical, offset: 0.4", 7, 10)]
    public void A_sprite_is_scaled_to_the_window(string fields, float x, float y) => UiStage.Run(stage =>
    {
        // Starts inactive so that the sprite is set before the resizer comes to life.
        var backdrop = stage.Add($"active: false\nscale: 7\nSpriteRenderer:\nSpriteRendererResizer: {{{fields}}}");
        backdrop.RequireComponent<SpriteRenderer>().Sprite =
            new Sprite(Texture.FromRgba(2, 4, new byte[32]), pixelsPerUnit: 1);
        backdrop.SetActive(true);
        stage.Game.Resize(2000, 1000);
        // The sprite is 2 by 4 units, so filling 76.8 by 38.4 takes factors of 38.4 and 9.6.
        // Keeping the aspect uses the larger for both axes, or the smaller with minAspect. The
        // offset is added to the factor, 9.6 + 0.4, and the axis not listed keeps its 7.
        Near.Equal(new Vector3(x, y, 1), backdrop.Transform.LocalScale);
    });
}
