using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>The one source of randomness, so that a seed replays a whole game.</summary>
public static class Chance
{
    private static Random _source = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _source.Next(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A separate stream for something that draws often, so that it does not shift everyone else's luck.</summary>
    public static Random Fork() => new(_source.Next());
}
