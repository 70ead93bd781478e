using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Vesk;

/// <summary>Picks each entry with the chance of its weight in the total. If all weigh nothing, the first.</summary>
public static class WeightedRandomizer
{
    public static int GetNextIndex(IReadOnlyList<int> weights, Randomizer? randomizer = null) =>
        Pick(weights, (randomizer ?? new()).Range(0, weights.Sum()));

    public static int GetNextIndex(IReadOnlyList<float> weights, Randomizer? randomizer = null) =>
        Pick(weights, (randomizer ?? new()).Range(0, weights.Sum()));

    public static T WeightBasedRandom<T>(IReadOnlyDictionary<T, int> weights, Randomizer? randomizer = null) =>
        WeightBasedRandom(weights, entry => entry.Value, randomizer).Key;

    public static T WeightBasedRandom<T>(IEnumerable<T> items, Func<T, float> weightSelector, Randomizer? randomizer = null)
    {
        T[] all = [.. items];
        return all[GetNextIndex(Array.ConvertAll(all, item => weightSelector(item)), randomizer)];
    }

    // The first entry has the top of the range, and each later one the band below.
    private static int Pick<T>(IReadOnlyList<T> weights, T draw)
        where T : INumber<T>
    {
        // Summed from below, since rounding would leave a sliver that belongs to nobody under the last band.
        var (picked, floor) = (-1, T.Zero);
        for (var i = weights.Count - 1; i >= 0; floor += weights[i--])
        {
            if (draw >= floor)
                picked = i;
        }

        return picked >= 0 ? picked : throw new InvalidOperationException("Randomizer Exception");
    }
}
