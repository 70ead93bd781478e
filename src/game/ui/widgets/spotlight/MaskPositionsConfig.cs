using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Outlines of highlight masks, handed out with rounded corners.</summary>
public sealed class MaskPositionsConfig : Record
{
    [Authored] private readonly int _subdivisionLevel = 3;
    [Authored] private readonly float _pointDefaultBevelRadius = 1.2f;
    [Authored] private readonly Curve _pointBevelCurve = Curve.Constant(0);
    [Authored] private readonly Dictionary<string, TutorialMaskPoint[]> _points = [];

    /// <summary>Empty for an unknown key.</summary>
    public Vector3[] GetPoints(string key)
    {
        var points = _points.GetValueOrDefault(key) ?? [];
        var outline =
            CornerBevel.ApplyBevelToPoints(points, _pointDefaultBevelRadius, _subdivisionLevel, _pointBevelCurve);
        if (points is [{ ReverseOrder: true }, ..])
            Array.Reverse(outline);
        return outline;
    }

    public Vector3[] GetPoints(Vector3[] points) =>
        CornerBevel.ApplyBevelToPoints(points, _pointDefaultBevelRadius, _subdivisionLevel, _pointBevelCurve);

    /// <param name="BevelRadius">0 keeps the corner sharp, and a negative one stands for the default.</param>
    /// <param name="ReverseOrder">Counts only on an outline's first point.</param>
    [Authored]
    public readonly record struct TutorialMaskPoint(Vector3 Position, float BevelRadius, bool ReverseOrder);
}
