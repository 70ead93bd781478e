using System;
using Quillmar.Engine;

namespace Vesk;

/// <summary>A sequence of chance of its own, which a seed repeats.</summary>
public sealed class Randomizer(int seed)
{
    private readonly Random _random = new(seed);

    public Randomizer()
        : this(Chance.Range(int.MinValue, int.MaxValue))
    {
    }

    public int Seed { get; } = seed;

    /// <summary>Never <paramref name="max"/>, unless the two are equal.</summary>
    public int Range(int min, int max) => _random.Next(min, max);

    public float Range(float min, float max) => (max - min) * (float)NextDouble() + min;

    public double NextDouble() => _random.NextDouble();

    public bool DoesProbabilityWorked(double probability) => NextDouble() <= probability;
}
