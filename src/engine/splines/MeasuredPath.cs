using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One or more curves in a row, looked up by the fraction of their whole length. Gaps have no length.</summary>
internal sealed class MeasuredPath
{
    private readonly CubicBezier[] _curves;
    private readonly int _subdivisions;

    // The distance from the path's start to the start of each subdivision, and last to its end.
    private readonly float[] _distances;

    /// <param name="space">The space that lengths are measured in, if it is not that of the curves.</param>
    public MeasuredPath(CubicBezier[] curves, int subdivisions, Matrix4x4? space = null)
    {
        (_curves, _subdivisions) = (curves, subdivisions);
        _distances = new float[curves.Length * subdivisions + 1];
        for (var i = 0; i < _distances.Length - 1; i++)
        {
            var (curve, step) = (curves[i / subdivisions], (float)(i % subdivisions));
            var chord = curve.PositionAt((step + 1) / subdivisions) - curve.PositionAt(step / subdivisions);
            _distances[i + 1] = _distances[i] + Vector3.TransformNormal(chord, space ?? Matrix4x4.Identity).Length();
        }
    }

    public float Length => _distances[^1];

    public Vector3 PositionAt(float fraction) => _curves[Locate(fraction, out var t)].PositionAt(t);

    public Vector3 TangentAt(float fraction) => _curves[Locate(fraction, out var t)].TangentAt(t);

    private int Locate(float fraction, out float t)
    {
        var distance = Maths.Clamp01(fraction) * Length;
        var found = Array.BinarySearch(_distances, distance);
        var piece = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _distances.Length - 2);
        t = (piece % _subdivisions + Maths.InverseLerp(_distances[piece], _distances[piece + 1], distance)) / _subdivisions;
        return piece / _subdivisions;
    }
}
