using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

public enum SplineChange
{
    KnotMoved,
    KnotInserted,
    KnotRemoved,
}

/// <summary>
/// A line through knots in the space of its <see cref="SplineContainer"/>, smooth unless it is straight.
/// </summary>
[Authored]
public sealed class Spline
{
    private readonly List<Vector3> _knots = [];

    public Spline()
    {
    }

    public Spline(params ReadOnlySpan<Vector3> knots) => _knots.AddRange(knots);

    /// <summary>Any spline changed at the knot of this index. Paths built before do not follow.</summary>
    public static event Action<Spline, int, SplineChange>? Changed;

    public IReadOnlyList<Vector3> Knots => _knots;

    /// <summary>Leads from the last knot back to the first.</summary>
    public bool Closed { get; init; }

    /// <summary>Has corners at its knots.</summary>
    public bool Straight { get; init; }

    public void MoveKnot(int index, Vector3 position)
    {
        _knots[index] = position;
        Changed?.Invoke(this, index, SplineChange.KnotMoved);
    }

    public void InsertKnot(int index, Vector3 position)
    {
        _knots.Insert(index, position);
        Changed?.Invoke(this, index, SplineChange.KnotInserted);
    }

    public void RemoveKnot(int index)
    {
        _knots.RemoveAt(index);
        Changed?.Invoke(this, index, SplineChange.KnotRemoved);
    }

    /// <summary>A lone knot gives one curve that stays on it.</summary>
    internal IEnumerable<CubicBezier> Curves()
    {
        var count = Closed || _knots.Count == 1 ? _knots.Count : _knots.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (Knot(i), Knot(i + 1));

            // Handles in proportion to their own stretch keep a short one beside a long one from looping.
            var reach = Vector3.Distance(from, to) / 3;
            var leaving = Straight ? to - from : Heading(i);
            var arriving = Straight ? to - from : Heading(i + 1);
            yield return new CubicBezier(from, from + leaving.Normalized() * reach, to - arriving.Normalized() * reach, to);
        }
    }

    private Vector3 Heading(int index) =>
        (Knot(index) - Knot(index - 1)).Normalized() + (Knot(index + 1) - Knot(index)).Normalized();

    private Vector3 Knot(int index) =>
        _knots[Closed ? (index + _knots.Count) % _knots.Count : Math.Clamp(index, 0, _knots.Count - 1)];
}
