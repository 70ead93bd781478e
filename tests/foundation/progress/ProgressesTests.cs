/*
 * Checks that Progresses gives each name one share of its capacity and passes the sum on to a
 * receiver.
 */
using System.Collections.Generic;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class ProgressesTests
{
    [Fact]
    public void Each_name_has_one_share_and_the_sum_is_forwarded_unclamped()
    {
        var seen = new List<(string, float)>();
        var receiver = new Progress<float>();
        var all = new Progresses("All", receiver, capacity: 2);
        all.Changed += (_, value) => seen.Add(("own", value));
        receiver.Changed += (_, value) => seen.Add(("main", value));

        // With a capacity of 2 a share is worth a half. The second A changes nothing but is still
        // announced, and C goes beyond the capacity to 1.5.
        foreach (var id in new[] { "A", "A", "B", "C" })
            all.GetOrCreate(id).Report(1);

        Assert.Equal(
            [("own", .5f), ("main", .5f), ("own", .5f), ("main", .5f), ("own", 1), ("main", 1), ("own", 1.5f), ("main", 1.5f)],
            seen);
        Assert.Equal("Progress (A): 1", all.GetOrCreate("A").ToString());
        // The name A is taken, so nothing is added.
        Assert.Null(all.AddProgress<Progresses>("A"));
    }
}
