/*
 * Checks how an Element measures itself from its renderers and how resizers derive a panel's size
 * from the window. Both tests run on a UiStage, whose starting window is 21.6 by 38.4 units, and
 * the expected sizes follow from that.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ElementTests
{
    [Fact]
    public void Bounds_hold_the_position_and_inactive_renderers_until_recalculated() => UiStage.Run(stage =>
    {
        var element = stage.Add<Element>("""
            position: [1, 1]
            Element:
            children:
              Icon: {position: [4, 0], active: false, SpriteRenderer: }
              Sparks: {position: [-50, 50], ParticleSystem: }
            """);
        element.GetComponentInChildren<SpriteRenderer>(true)!.Sprite = new Sprite(Texture.White, pixelsPerUnit: 0.5f);
        // The position (1, 1) and the icon, 2 units wide around (5, 1), span 1 to 6 by 0 to 2. The
        // far-off particle system does not count. MaxX is the position plus half the width, 1 +
        // 2.5, not the right edge of the bounds.
        Assert.Equal((new Vector2(5, 2), 3.5f, 0f), (element.Size, element.MaxX, element.MinY));

        element.Position2D = new Vector2(11, 1);
        Assert.Equal(1, element.Bounds.Min.X);
        Assert.Equal(11, element.RecalculateBounds().Min.X);
    });

    [Fact]
    public void Resizers_follow_the_window_and_the_anchors_also_after_a_time_away() => UiStage.Run(stage =>
    {
        var panel = stage.Add<SizedPanel>("""
            children:
              Panel:
                SizedPanel:
                  horizontalResizer: HorizontalResizerByScreenWidth
                  verticalResizer:
                    VerticalResizerByTransformPoints: {adjustPosition: Center, topPoint: Top, bottomPoint: Bottom}
              Top: {CameraAnchor: {anchorPoint: UpperCenter}}
              Bottom: {position: [0, 2]}
            """);
        stage.Game.Step();
        // Top sits at 19.2 and Bottom at 2, which leaves 17.2.
        Near.Equal(new Vector2(21.6f, 17.2f), panel.Size);

        stage.Game.Resize(900, 2100);
        // A window this narrow keeps its width of 21.6 and grows to 50.4 in height, so Top is at
        // 25.2. The third number is the centre, (25.2 + 2) / 2.
        Near.Equal(new Vector3(21.6f, 23.2f, 13.6f), panel.Size.WithZ(panel.Position.Y));

        panel.SceneObject.SetActive(false);
        stage.Game.Resize(2000, 1000);
        panel.SceneObject.SetActive(true);
        stage.Game.Step(5);
        Near.Equal(new Vector2(76.8f, 17.2f), panel.Size);
        // The idle frames after the return add no refreshes.
        Assert.Equal(3, panel.Refreshes);
    });

    private sealed class SizedPanel : Element
    {
        public override Vector2 Size { get; set; }

        public int Refreshes { get; private set; }

        protected override void OnRefreshSize() => Refreshes++;
    }
}
