/*
 * Checks the Recycler's requests by content location: reuse, unloading, mistaken calls and
 * overlapping loads. The tests share the location "Coin", which Get registers on first use before
 * it awaits an instance. Request returns the task itself, for tests that look at a load while it
 * is still running or cancel it. Whether the content stays loaded depends on the unloadHandle
 * given at each release and on which instances are still in use.
 */
using System;
using System.Numerics;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class RecyclerByLocationTests
{
    [Fact]
    public void A_released_instance_is_reused_where_it_is_asked_for() => Headless.Run(game =>
    {
        var first = Get(game);
        // Without a position in the request, an instance appears at 1000 on each axis.
        Assert.Equal(new Vector3(1000), first.Position);
        first.Scale = new Vector3(2);
        Recycler.Release(first, unloadHandle: false);
        // The repeated release must be ignored: it adds no notice to Heard and does not store the
        // instance twice, as the last check shows.
        Recycler.Release(first, unloadHandle: false);
        Assert.False(first.SceneObject.ActiveSelf);

        var parent = new SceneObject("Parent").Transform.SetPosition(5, 5);
        // A reference and a plain string with the same location draw on the same idle instances.
        var again = game.Await(Recycler.GetAsync<Pooled>(new AssetReference("Coin"), Vector3.One, default, parent));

        Assert.Same(first, again);
        // The position is a world position, unaffected by the parent at (5, 5), and the scale of 2
        // is reset.
        Assert.Equal((parent, Vector3.One, Vector3.One), (first.Parent, first.Position, first.Scale));
        Assert.Equal("create receive release receive", first.Heard);
        Assert.NotSame(first, Get(game));
    });

    [Fact]
    public void The_template_and_the_idle_instances_go_with_the_last_one_in_use() => Headless.Run(game =>
    {
        var (idle, early, last) = (Get(game), Get(game), Get(game));
        var template = ContentLibrary.Borrow<SceneObject>("Coin");
        Recycler.Release(idle, unloadHandle: false);
        // With unloadHandle the instance is destroyed instead of kept, but last still holds the
        // template, so idle survives.
        Recycler.Release(early, unloadHandle: true);
        game.Step();
        Assert.Equal((true, false), (idle.IsAlive(), early.IsAlive()));
        Assert.NotNull(ResourceLocations.Get(template));

        Recycler.Release(last, unloadHandle: true);
        game.Step();
        // An idle instance does not keep the content loaded: it goes together with the last one in
        // use.
        Assert.Equal((false, false), (idle.IsAlive(), last.IsAlive()));
        Assert.Null(ResourceLocations.Get(template));
        // A later request has to load the content anew.
        Assert.True(Get(game).IsAlive());
    });

    [Fact]
    public void Mistaken_requests_leave_the_instances_in_use_alone() => Headless.Run(game =>
    {
        var coin = Get(game);
        // A copy the Recycler did not make, although it comes from one of its instances.
        var stranger = SceneObject.Instantiate(coin);

        Assert.Throws<ArgumentException>(() => game.Await(Recycler.GetAsync<Pooled>("Nothing")));
        // The content exists but has no such component, which gives null and not an exception.
        Assert.Null(game.Await(Recycler.GetAsync<Blocker>("Coin")));
        Recycler.Release(stranger, unloadHandle: false);
        Recycler.Release(coin, unloadHandle: false);
        game.Step();

        // The unknown copy is destroyed instead of joining the idle instances.
        Assert.False(stranger.IsAlive());
        Assert.Same(coin, Get(game));
    });

    [Fact]
    public void Requests_during_a_load_wait_for_it_unless_they_are_cancelled() => Headless.Run(game =>
    {
        // Added directly, because Get would already complete the first load.
        TestContent.Add("Coin.yaml", "Pooled:");
        using var cancellation = new CancellationTokenSource();
        GameTask<Pooled?>? patient = null, cancelled = null;
        // Makes two more requests from within the first one's progress report, when the load is
        // certain to be running. The report may come more than once, hence the ??= that keeps each
        // request single.
        var duringLoad = new OnProgress(() =>
        {
            patient ??= Request(null, default);
            cancelled ??= Request(null, cancellation.Token);
        });

        var first = Request(duringLoad, default);
        // The first request finishes within the call, while the one made during its load still
        // waits for a frame.
        Assert.Equal((true, false), (first.IsCompleted, patient!.IsCompleted));
        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(cancelled!));
        // A request that waited gets an instance of its own.
        Assert.NotSame(first.Result, Assert.IsType<Pooled>(game.Await(patient)));
    });

    [Fact]
    public void A_load_that_was_cancelled_does_not_hold_up_the_next() => Headless.Run(game =>
    {
        TestContent.Add("Coin.yaml", "Pooled:");
        // The token is cancelled from the start.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(Request(null, new CancellationToken(true))));
        Assert.True(Request(null, default).IsCompleted);
    });

    private static GameTask<Pooled?> Request(IProgress<float>? progress, CancellationToken token) =>
        Recycler.GetAsync<Pooled>("Coin", default, Quaternion.Identity, null, progress, token);

    private static Pooled Get(HeadlessGame game)
    {
        // A test may call this several times, but the content is added once.
        if (!ContentLibrary.Exists("Coin"))
            TestContent.Add("Coin.yaml", "Pooled:");
        return game.Await(Recycler.GetAsync<Pooled>("Coin"))!;
    }

    private sealed class OnProgress(Action action) : IProgress<float>
    {
        public void Report(float value) => action();
    }
}
