using System;
using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

public enum GradientMode
{
    Blend,

    /// <summary>No blending: each key's value holds up to its time.</summary>
    Fixed,
}

/// <summary>Its colour's alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// A colour over 0..1, with separate keys for alpha. It never changes, so it can be shared.
/// Content writes it as one line, such as <c>"#fff, 0.2 #fc0, #f000"</c>: see docs/formats/motion.md.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] _colorKeys;
    private readonly GradientAlphaKey[] _alphaKeys;

    // Each particle's colour is looked up every frame, so the keys' times are kept apart, in plain arrays.
    private readonly float[] _colorTimes;
    private readonly float[] _alphaTimes;

    public Gradient(
        IEnumerable<GradientColorKey> colorKeys,
        IEnumerable<GradientAlphaKey> alphaKeys,
        GradientMode mode = GradientMode.Blend)
    {
        _colorKeys = [.. colorKeys.OrderBy(key => key.Time)];
        _alphaKeys = [.. alphaKeys.OrderBy(key => key.Time)];
        _colorTimes = Array.ConvertAll(_colorKeys, key => key.Time);
        _alphaTimes = Array.ConvertAll(_alphaKeys, key => key.Time);
        Mode = mode;
        if (_colorKeys.Length == 0 || _alphaKeys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
    }

    public static Gradient White { get; } = Between(Color.White, Color.White);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    public GradientMode Mode { get; }

    public static Gradient Between(Color from, Color to) => FromStops([new(from, 0), new(to, 1)], GradientMode.Blend);

    public static Gradient Parse(string text) => Read(text) ?? throw new FormatException(
        $"'{text}' is not a gradient. Write colours in order of time and in quotes, as in \"#fff, 0.2 #fc0, #f000\".");

    public Gradient WithAlphaKeys(IEnumerable<GradientAlphaKey> alphaKeys) => new(_colorKeys, alphaKeys, Mode);

    public Color Evaluate(float time)
    {
        var colorBlend = Locate(_colorTimes, time, out var color, out var nextColor);
        var alphaBlend = Locate(_alphaTimes, time, out var alpha, out var nextAlpha);
        return Color.Lerp(_colorKeys[color].Color, _colorKeys[nextColor].Color, colorBlend)
            .WithAlpha(Maths.Lerp(_alphaKeys[alpha].Alpha, _alphaKeys[nextAlpha].Alpha, alphaBlend));
    }

    private static Gradient? Read(string text)
    {
        var (mode, keys) = KeyList.Split(text);
        var stops = new GradientColorKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i].Length is not (1 or 2) || !Color.TryParse(keys[i][^1], out var color))
                return null;
            stops[i] = new(color, keys[i] is [var time, _] ? KeyList.Number(time) : i / MathF.Max(keys.Length - 1, 1));
        }

        return mode is null or "fixed" && KeyList.IsInOrder(Array.ConvertAll(stops, stop => stop.Time))
            ? FromStops(stops, mode is null ? GradientMode.Blend : GradientMode.Fixed)
            : null;
    }

    private static Gradient FromStops(GradientColorKey[] stops, GradientMode mode) =>
        new(stops, stops.Select(stop => new GradientAlphaKey(stop.Color.A, stop.Time)), mode);

    /// <summary>The keys either side of the time, and how far it lies between them.</summary>
    private float Locate(float[] times, float time, out int from, out int to)
    {
        to = 0;
        while (to < times.Length - 1 && times[to] < time)
            to++;

        if (to == 0 || Mode == GradientMode.Fixed || time >= times[to])
        {
            from = to;
            return 0;
        }

        from = to - 1;
        return Maths.InverseLerp(times[from], times[to], time);
    }
}
