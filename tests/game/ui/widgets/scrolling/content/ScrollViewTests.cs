/*
 * Drives a ScrollView in a headless stage with drags and wheel turns and checks where its
 * container ends up. AddView builds a 10-unit view over 40-unit content, and the expected
 * positions follow from those sizes.
 */
using System.Numerics;
using Quillmar.Testing;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class ScrollViewTests
{
    [Fact]
    public void The_content_is_dragged_on_its_axes_and_up_to_its_edge() => WidgetStage.Run(stage =>
    {
        var view = AddView("axes: Horizontal");

        stage.Game.Drag(stage.ToScreen(-4, -4), stage.ToScreen(4, 4));
        Assert.InRange(view.ContainerPosition.X, 7, 10);
        stage.Game.StepSeconds(3);

        // The glide after the drag ends where the edges meet: (40 - 10) / 2 = 15. Y stays 0
        // because the vertical axis is off, though the drag was diagonal.
        Near.Equal(new Vector2(15, 0), view.ContainerPosition);
        Assert.Equal(view.Left, view.Container.Left);
    });

    [Fact]
    public void The_wheel_holds_the_point_under_it_and_a_flight_shuts_presses_out() => WidgetStage.Run(stage =>
    {
        var view = AddView("isZoomable: true");
        stage.Game.TurnWheel(stage.ToScreen(3, 2), 1);
        Near.Equal(new Vector3(1.1f), view.Container.Scale);
        Near.Equal(new Vector3(3, 2, 0), view.Container.Transform.TransformPoint(new Vector3(3, 2, 0)));

        var flight = view.Focus(new Vector2(4, 0), duration: 1, scale: 2);
        stage.Game.Step();
        Assert.False(view.Collider!.Enabled);
        stage.Game.Await(flight.ToTask());

        // At scale 2 the point (4, 0) lies 8 units from the content's origin, so -8 centres it.
        Near.Equal(new Vector2(-8, 0), view.ContainerPosition);
        Assert.True(view.Collider.Enabled);
    });

    private static ScrollView AddView(string settings) => WidgetStage.Add<ScrollView>($$$"""
        children:
          View: {BoxCollider2D: {size: 10}, ScrollView: {size: 10, container: Content, {{{settings}}}}}
          Content: {ScrollContainer: {size: 40}}
        """);
}
