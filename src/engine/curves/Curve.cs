using System;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// A value over time that holds still before its first key and after its last. It never changes, so it can be shared.
/// Content writes it as one line, such as <c>0 1, 0.3 1.2, 1 1</c>: see docs/formats/motion.md.
/// </summary>
public sealed class Curve
{
    private static readonly Curve[] Eases = Array.ConvertAll(Enum.GetValues<Ease>(), ease => new Curve(ease));

    private readonly CurveKey[] _keys;
    private readonly Ease? _ease;

    /// <summary>Two keys at the same time make a jump.</summary>
    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        _keys = keys.ToArray();
        if (!KeyList.IsInOrder(Array.ConvertAll(_keys, key => key.Time)))
            throw new ArgumentException("A curve needs at least one key, and its keys in order of time.", nameof(keys));
    }

    private Curve(Ease ease) => (_keys, _ease) = ([], ease);

    /// <summary>From 0 at time 0 to 1 at time 1.</summary>
    public static Curve Linear => Of(Ease.Linear);

    public static Curve Constant(float value) => new(new CurveKey(0, value, 0, 0));

    public static Curve Of(Ease ease) => Eases[(int)ease];

    /// <summary>A smooth curve that never swings beyond two neighbouring points.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = SmoothKey(points, i);
        return new(keys);
    }

    public static Curve Parse(string text) => Read(text) ?? throw new FormatException(
        $"'{text}' is not a curve. Write a number, an ease, or keys in order of time, as in '0 1, 0.3 1.2, 1 1'.");

    public float Evaluate(float time)
    {
        if (_ease is { } ease)
            return ease.Evaluate(time);

        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = span * t * (1 - t) * ((1 - t) * from.OutSlope - t * to.InSlope);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }

    private static Curve? Read(string text)
    {
        var (mode, keys) = KeyList.Split(text);
        return (mode, keys) switch
        {
            (null, [[var word]]) when KeyList.Number(word) is var value && float.IsFinite(value) => Constant(value),
            (null, [[var word]]) when Enum.GetNames<Ease>().Contains(word) => Of(Enum.Parse<Ease>(word)),
            (null or "linear", _) => FromRows([.. keys.Select(key => Array.ConvertAll(key, KeyList.Number))], mode is null),
            _ => null,
        };
    }

    private static Curve? FromRows(float[][] rows, bool smooth)
    {
        if (!Array.TrueForAll(rows, row => row.Length is >= 2 and <= 4 && Array.TrueForAll(row, float.IsFinite))
            || !KeyList.IsInOrder(Array.ConvertAll(rows, row => row[0])))
        {
            return null;
        }

        var points = Array.ConvertAll(rows, row => (row[0], row[1]));
        var keys = new CurveKey[rows.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var row = rows[i];
            keys[i] = row.Length > 2 ? new CurveKey(row[0], row[1], row[2], row[^1])
                : smooth ? SmoothKey(points, i)
                : new CurveKey(row[0], row[1], Slope(points, i - 1) ?? 0, Slope(points, i) ?? 0);
        }

        return new(keys);
    }

    private static CurveKey SmoothKey((float Time, float Value)[] points, int index)
    {
        // The harmonic mean is at most twice the gentler slope, which is too little to overshoot.
        var slope = (Slope(points, index - 1), Slope(points, index)) switch
        {
            ({ } before, { } after) => before * after > 0 ? 2 * before * after / (before + after) : 0,
            var (before, after) => before ?? after ?? 0,
        };
        return new CurveKey(points[index].Time, points[index].Value, slope, slope);
    }

    /// <summary>Of the straight line to the next point; none beyond the ends or across a jump.</summary>
    private static float? Slope((float Time, float Value)[] points, int from) =>
        from >= 0 && from + 1 < points.Length && points[from + 1].Time > points[from].Time
            ? (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time)
            : null;
}
