/*
 * Pins how the weighted choice maps a draw to an entry, what happens with nothing to choose from,
 * and that shuffling and picking can reach each result. The first test compares equally seeded
 * randomizers, while the others use the default source.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests;

public sealed class RandomTests
{
    [Fact]
    public void The_first_weight_has_the_top_of_the_range_and_an_empty_one_has_none()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var whole = new Randomizer(seed).Range(0, 4);
            var real = new Randomizer(seed).Range(0f, 4f);
            var weights = new Dictionary<char, int> { ['a'] = 1, ['b'] = 0, ['c'] = 3 };

            // The weights add up to 4. A draw of 3 falls to the first entry and 0 to 2 to the
            // last, so index 1 never comes up.
            Assert.Equal(whole == 3 ? 0 : 2, WeightedRandomizer.GetNextIndex([1, 0, 3], new Randomizer(seed)));
            Assert.Equal(real >= 3 ? 'a' : 'c', WeightedRandomizer.WeightBasedRandom(weights, new Randomizer(seed)));
        }
    }

    [Fact]
    public void Having_nothing_to_choose_between_is_only_an_error_for_weights() => Headless.Run(game =>
    {
        // Weights that are all zero still give index 0; only an empty list throws.
        Assert.Equal(0, WeightedRandomizer.GetNextIndex([0, 0]));
        Assert.Throws<InvalidOperationException>(() => WeightedRandomizer.GetNextIndex(Array.Empty<int>()));
        Assert.Null(new List<string>().Random());
    });

    [Fact]
    public void Every_order_and_every_element_can_come_up() => Headless.Run(game =>
    {
        var tries = Enumerable.Range(0, 100);

        // Three elements have six orders. If these are equally likely, the odds of missing one in
        // 100 tries are below one in ten million.
        Assert.Equal(6, tries.Select(_ => string.Concat(new List<int> { 1, 2, 3 }.Shuffled())).Distinct().Count());
        Assert.Equal([1, 2, 3], tries.Select(_ => new HashSet<int> { 1, 2, 3 }.Random()).Distinct().Order());
    });
}
