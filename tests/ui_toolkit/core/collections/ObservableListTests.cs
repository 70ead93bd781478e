/*
 * Records the content of an ObservableList whenever Changed is raised and compares the record with
 * a fixed run of calls.
 */
using System;
using System.Collections.Generic;
using Quillmar.UI.Core;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ObservableListTests
{
    [Fact]
    public void Its_own_operations_are_announced_afterwards_even_if_they_change_nothing()
    {
        var (list, seen) = (new ObservableList<char>(), new List<string>());
        list.Changed += () => seen.Add(string.Concat(list));

        list.Add('a');
        list.Insert(0, 'b');
        list[1] = 'c';
        list.Remove('x');
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(5));
        list.RemoveAt(0);
        list.Clear();

        // No "ba" appears, so the Insert raised no event of its own.
        Assert.Equal(["a", "bc", "bc", "c", ""], seen);
    }
}
