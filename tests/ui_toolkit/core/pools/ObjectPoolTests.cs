/*
 * Checks that pools hand released instances out again, and to one owner at a time.
 */
using Quillmar.Testing;
using Quillmar.UI.Core;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void A_list_comes_back_empty_with_its_capacity() => Headless.Run(_ =>
    {
        var list = ListPool<int>.Get();
        list.AddRange(new int[100]);
        ListPool<int>.Release(list);

        Assert.Same(list, ListPool<int>.Get());
        // Clearing a List keeps its array, so the room for 100 items is there for the next user.
        Assert.Equal((0, 100), (list.Count, list.Capacity));
    });

    [Fact]
    public void A_repeated_release_is_reported_and_the_instance_still_has_one_owner() => Headless.Run(game =>
    {
        var pool = new ObjectPool<object>();
        var instance = pool.Get();
        pool.Release(instance);
        pool.Release(null);
        pool.Release(instance);

        // Just the second release of the instance is reported; null passes silently.
        Assert.Single(game.TakeErrors());
        // Had the instance been stored twice, both calls would return it.
        Assert.NotSame(pool.Get(), pool.Get());
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
    });
}
