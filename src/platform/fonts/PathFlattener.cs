/*
 * Turns a glyph's path into edges measured in ems, with y pointing up where Skia's points down.
 * Flatten passes lines through and gives curves to AddCurve; other verbs add no edge.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using SkiaSharp;

namespace Quillmar.Platform;

/// <summary>Cuts a TrueType outline, which has only lines and quadratic curves, into straight edges.</summary>
internal static class PathFlattener
{
    /// <summary>How far an edge may stray from its curve, in ems.</summary>
    private const float Tolerance = 0.0005f;

    public static GlyphEdge[] Flatten(SKPath path, float em)
    {
        var edges = new List<GlyphEdge>();
        var points = new SKPoint[4];
        // Forced closing returns the missing side of an open contour as a Line.
        using var iterator = path.CreateIterator(forceClose: true);
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Line)
                edges.Add(new GlyphEdge(Point(0), Point(1)));
            else if (verb == SKPathVerb.Quad)
                AddCurve(edges, Point(0), Point(1), Point(2));
        }

        return [.. edges];

        Vector2 Point(int index) => new Vector2(points[index].X, -points[index].Y) / em;
    }

    private static void AddCurve(List<GlyphEdge> edges, Vector2 start, Vector2 control, Vector2 end)
    {
        // The curve's greatest distance from its chord; cutting it into n pieces divides this by n
        // squared.
        var bulge = (start - 2 * control + end).Length() / 4;
        // A bulge of 0.02 gives the root of 40, about 6.3, so 7 pieces.
        var pieces = (int)MathF.Ceiling(MathF.Sqrt(bulge / Tolerance));
        var from = start;
        for (var i = 1; i < pieces; i++)
        {
            var t = (float)i / pieces;
            var to = Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
            edges.Add(new GlyphEdge(from, to));
            from = to;
        }

        // Ends on the exact point, so no rounding gap opens, and serves alone when pieces is 0 or
        // 1.
        edges.Add(new GlyphEdge(from, end));
    }
}
