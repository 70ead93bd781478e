/*
 * Checks that a SerializedDictionary reads its entries from content in their written order, and
 * that changes made in code are still there after the lookup is rebuilt.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class SerializedDictionaryTests
{
    [Fact]
    public void A_mapping_keeps_its_order_and_a_clone_is_keyed_by_its_own_components() => Headless.Run(_ =>
    {
        var root = TestContent.Instantiate("""
            Tables:
              pages: {B: A, A: B}
              days: {Friday: [1, 2]}
              names: {7: first, 3: second, 07: again}
            children: {A: , B: }
            """);

        var tables = root.RequireComponent<Tables>();
        var (a, b) = (root.Transform.GetChild(0), root.Transform.GetChild(1));
        // B is written first though A is the first child, so this is the order of the mapping. The
        // keys are the transforms of this very instance.
        Assert.Equal([b, a], tables.Pages.Keys);
        Assert.Same(b, tables.Pages[a]);
        Assert.Equal([1, 2], tables.Days[DayOfWeek.Friday]);
        // 07 reads as the number 7 and collides with the first entry. The earlier value stays and
        // the collision is flagged.
        Assert.Equal(["first", "second"], tables.Names.Values);
        Assert.True(tables.Names.HasKeyCollision);
    });

    [Fact]
    public void Writes_survive_a_rebuild()
    {
        var map = new SerializedDictionary<string, int> { ["A"] = 1, ["B"] = 2, ["C"] = 3 };

        Assert.Throws<ArgumentException>(() => map.Add("B", 9));
        // Removing a pair needs the value to match too: B holds 2, not 9, and stays.
        Assert.False(map.Remove(KeyValuePair.Create("B", 9)));
        Assert.True(map.Remove("A"));
        (map["C"], map["D"], map["B"]) = (30, 4, 20);
        // Rebuilds the map as after loading. A write that missed the stored entries would be lost
        // here. B and C keep their places when overwritten, and D goes to the end.
        map.OnAfterLoad();

        Assert.Equal([new("B", 20), new("C", 30), new("D", 4)], map.ToList());
    }

    private sealed class Tables : Component
    {
        [Authored] public SerializedDictionary<Transform, Transform> Pages = [];
        [Authored] public SerializedDictionary<DayOfWeek, int[]> Days = [];
        [Authored] public SerializedDictionary<int, string> Names = [];
    }
}
