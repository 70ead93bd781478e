namespace Quillmar.Engine;

/// <param name="Ease">How the value gets here from the key before; null is smoothly.</param>
/// <param name="Jumps">The value before holds until this key's time.</param>
internal readonly record struct AnimationKey(float Time, float Value, Ease? Ease = null, bool Jumps = false);

/// <summary>One number of a pose over the time of an animation.</summary>
internal sealed class AnimationChannel
{
    private readonly AnimationKey[] _keys;
    private readonly float _lag;
    private readonly Curve _smooth;

    /// <param name="keys">In order of time, the first at 0.</param>
    /// <param name="lag">Seconds by which the keys come late, wrapping round the animation's end.</param>
    public AnimationChannel(int target, AnimationKey[] keys, float lag = 0)
    {
        (Target, _keys, _lag) = (target, keys, lag);

        // A point beyond each end sets the slope there: keys that end as they began run through the seam of a loop,
        // and others start and stop gently.
        var (first, last) = (keys[0], keys[^1]);
        var (before, after) = keys.Length > 2 && first.Value == last.Value
            ? ((keys[^2].Time - last.Time, keys[^2].Value), (last.Time + keys[1].Time, keys[1].Value))
            : ((-1f, first.Value), (last.Time + 1, last.Value));
        var points = new (float Time, float Value)[keys.Length + 2];
        (points[0], points[^1]) = (before, after);
        for (var i = 0; i < keys.Length; i++)
            points[i + 1] = (keys[i].Time, keys[i].Value);
        _smooth = Curve.Through(points);
    }

    /// <summary>The index in a pose.</summary>
    public int Target { get; }

    public float End => _keys[^1].Time;

    public float Evaluate(float time, float duration)
    {
        if (_lag != 0 && duration > 0)
            time = Maths.Repeat(time - _lag, duration);

        var next = 1;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;

        var from = _keys[next - 1];
        if (next == _keys.Length || _keys[next].Jumps)
            return from.Value;

        var to = _keys[next];
        return to.Ease is { } ease
            ? float.Lerp(from.Value, to.Value, ease.Evaluate(Maths.InverseLerp(from.Time, to.Time, time)))
            : _smooth.Evaluate(time);
    }
}
