/*
 * Checks paths that run along the splines of a container, addressed by a fraction of their whole
 * length. PathOf wraps a single spline in a container of its own and adds it before the path is
 * made; the first test loads a container from content instead.
 */
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class SplineTests
{
    [Fact]
    public void A_path_joins_its_splines_by_length_in_the_world() => Headless.Run(_ =>
    {
        var container = TestContent.Instantiate("""
            SplineContainer:
              splines:
                - knots: [[0, 0], [0.5, 0], [3, 0]]
                - {knots: [[9, 0], [9, 4]], straight: true}
            """).RequireComponent<SplineContainer>();
        container.Transform.LocalScale = new Vector3(2, 1, 1);
        var path = new SplinePath(container);
        container.Transform.Position = new Vector3(0, 0, 7);

        // Doubled in x, the first spline is 6 long and the second 4; the gap between them does not
        // count. Fraction 0.8 is 8 along, so 2 up the second spline, and 2 is held to the end. The
        // move in z came after the path was made and still shows.
        Assert.Equal(10, path.Length, 0.001f);
        Near.Equal(new Vector3(3, 0, 7), path.PositionAt(path.FractionAt(3)));
        Near.Equal(new Vector3(18, 2, 7), path.PositionAt(0.8f));
        Near.Equal(new Vector3(18, 4, 7), path.PositionAt(2));
        Near.Equal(Vector3.UnitY, path.TangentAt(0.8f).Normalized());
        Near.Equal(Vector3.UnitY, path.UpAt(0.3f));
    });

    [Fact]
    public void A_closed_spline_is_round_unless_it_is_straight() => Headless.Run(_ =>
    {
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        var round = PathOf(new Spline(square) { Closed = true });

        Assert.Equal(4, PathOf(new Spline(square) { Closed = true, Straight = true }).Length, 0.001f);
        // The bulging sides make it longer than the square's 4; a circle through the same corners
        // would measure 4.44.
        Assert.InRange(round.Length, 4.2f, 4.5f);
        Near.Equal(round.TangentAt(0), round.TangentAt(1));
    });

    [Fact]
    public void A_path_without_a_length_stands_still() => Headless.Run(_ =>
    {
        Assert.Equal(Vector3.Zero, PathOf(new Spline()).PositionAt(0.5f));

        var path = PathOf(new Spline(Vector3.One));
        // With one knot there is no length to take a fraction of, so the answers must be fixed
        // ones: fraction 0, the knot itself and up along y.
        Assert.Equal((0, Vector3.One, Vector3.UnitY), (path.FractionAt(1), path.PositionAt(0.5f), path.UpAt(0.5f)));
    });

    private static SplinePath PathOf(Spline spline)
    {
        var container = new SceneObject("Way").AddComponent<SplineContainer>();
        container.Splines.Add(spline);
        return new SplinePath(container);
    }
}
