using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Utility;

public static class EnumerableExtensions
{
    /// <summary>The default value if there is nothing to pick from.</summary>
    public static T? Random<T>(this IReadOnlyCollection<T>? target, Randomizer? randomizer = null) =>
        target is { Count: > 0 } ? target.ElementAt((randomizer ?? new()).Range(0, target.Count)) : default;

    /// <inheritdoc cref="Random{T}(IReadOnlyCollection{T}, Randomizer)"/>
    public static T? Random<T>(this IReadOnlyCollection<T>? target, int seed) => target.Random(new Randomizer(seed));

    /// <summary>Shuffles in place, and returns the same list.</summary>
    public static List<T> Shuffled<T>(this List<T> list)
    {
        list.Shuffle();
        return list;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Chance.Range(0, last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }
}
