using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// A wipe over a quarter, a half or a whole turn. Each quarter turn sweeps one quad about one of its corners, which
/// are numbered clockwise from the lower left.
/// </summary>
internal static class RadialFill
{
    public static void Generate(in ImageCanvas canvas, Strip x, Strip y)
    {
        var image = canvas.Image;
        var (amount, origin, clockwise) = (image.FillAmount, image.FillOrigin, image.FillClockwise);
        switch (image.Method)
        {
            case Image.FillMethod.Radial90:
                AddQuarter(canvas, x, y, amount, origin);
                break;
            case Image.FillMethod.Radial180:
                for (var side = 0; side < 2; side++)
                {
                    var isFirst = side == origin / 2;
                    var (across, down) = origin % 2 == 0 ? (x.Cut(0.5f, !isFirst), y) : (x, y.Cut(0.5f, isFirst));
                    var fill = 2 * amount - (clockwise ? side : 1 - side);
                    AddQuarter(canvas, across, down, fill, (side + origin + 3) % 4);
                }

                break;
            case Image.FillMethod.Radial360:
                for (var corner = 0; corner < 4; corner++)
                {
                    var turn = (corner + origin) % 4;
                    var (across, down) = (x.Cut(0.5f, corner >= 2), y.Cut(0.5f, corner is 1 or 2));
                    AddQuarter(canvas, across, down, 4 * amount - (clockwise ? turn : 3 - turn), (corner + 2) % 4);
                }

                break;
        }
    }

    private static void AddQuarter(in ImageCanvas canvas, Strip x, Strip y, float fill, int corner)
    {
        Span<Vector2> xy = [new(x.From, y.From), new(x.From, y.To), new(x.To, y.To), new(x.To, y.From)];
        Span<Vector2> uv = [new(x.UvFrom, y.UvFrom), new(x.UvFrom, y.UvTo), new(x.UvTo, y.UvTo), new(x.UvTo, y.UvFrom)];
        if (RadialCut(xy, uv, fill, canvas.Image.FillClockwise, corner))
            canvas.Vertices.AddQuad(xy, canvas.Image.Color, uv);
    }

    /// <summary>False if nothing is left of the quad.</summary>
    private static bool RadialCut(Span<Vector2> xy, Span<Vector2> uv, float fill, bool clockwise, int corner)
    {
        if (fill < FilledMesh.SmallestAmount)
            return false;
        if (fill > 1 - FilledMesh.SmallestAmount)
            return true;

        var (sin, cos) = MathF.SinCos(Maths.Clamp01(fill) * MathF.PI / 2);
        var reach = new Vector2(cos, sin) / MathF.Max(cos, sin);
        RadialCut(xy, reach, clockwise, corner);
        RadialCut(uv, reach, clockwise, corner);
        return true;
    }

    /// <param name="reach">
    /// Where the sweeping line leaves the quad: a fraction along the side that it starts from, and one across it.
    /// </param>
    private static void RadialCut(Span<Vector2> points, Vector2 reach, bool clockwise, int corner)
    {
        var (first, opposite, last) = ((corner + 1) % 4, (corner + 2) % 4, (corner + 3) % 4);
        if (!clockwise)
            (first, last) = (last, first);

        var center = points[corner];
        points[last] = center + (points[first] - center) * reach.X + (points[last] - center) * reach.Y;
        if (reach.Y < 1)
            points[opposite] = points[last];
    }
}
