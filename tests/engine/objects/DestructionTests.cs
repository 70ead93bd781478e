using System;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class DestructionTests
{
    [Fact]
    public void An_object_leaves_its_parent_at_once_and_ends_with_the_frame() => Headless.Run(game =>
    {
        var parent = new SceneObject("parent");
        var doomed = Probe.On("a", parent.Transform);
        var child = Probe.On("b", doomed);
        var token = child.DestroyToken;
        child.During = _ => Assert.True(doomed.IsAlive());
        Probe.Take();

        doomed.SceneObject.Destroy();
        doomed.SceneObject.Destroy();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(doomed.IsAlive() && child.IsAlive() && !token.IsCancellationRequested);

        game.Step();
        Assert.Equal("a:disabled b:disabled a:destroyed b:destroyed", Probe.Take());
        Assert.False(doomed.IsAlive() || child.SceneObject.IsAlive() || child.Transform.IsAlive());
        Assert.True(token.IsCancellationRequested);
        Assert.Equal("b", child.Name);
        Assert.Equal([parent], Scenes.Persistent.Roots);
    });

    [Fact]
    public void Leaving_an_inactive_parent_to_be_destroyed_wakes_nothing() => Headless.Run(game =>
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);

        Probe.On("a", parent.Transform).SceneObject.Destroy();
        game.Step();

        Assert.Equal("", Probe.Take());
    });

    [Fact]
    public void A_child_moved_away_in_time_survives() => Headless.Run(game =>
    {
        var parent = new SceneObject("parent");
        var child = Probe.On("a", parent.Transform);
        Probe.Take();

        parent.Destroy();
        child.Transform.SetParent(null);
        game.Step();

        Assert.Equal("a:start a:update a:late", Probe.Take());
        Assert.False(child.SceneObject.HiddenInHierarchy);
    });

    [Fact]
    public void A_child_that_a_callback_moves_away_is_not_destroyed_with_its_old_parent() => Headless.Run(game =>
    {
        var pool = new SceneObject("pool");
        var list = Probe.On("list");
        var row = Probe.On("row", list);
        list.During = callback =>
        {
            if (callback == "destroyed")
                row.Transform.SetParent(pool.Transform);
        };

        list.SceneObject.Destroy();
        game.Step();

        Assert.DoesNotContain("row:destroyed", Probe.Take());
        Assert.True(row.IsAlive() && row.IsActiveAndEnabled);
    });

    [Fact]
    public void What_a_destroy_callback_destroys_goes_in_the_same_frame() => Headless.Run(game =>
    {
        var (first, second) = (Probe.On("a"), Probe.On("b"));
        first.During = _ => second.SceneObject.Destroy();

        first.SceneObject.Destroy();
        game.Step();

        Assert.False(second.IsAlive());
        Assert.Throws<InvalidOperationException>(second.SceneObject.AddComponent<Probe>);
    });

    [Fact]
    public void A_component_can_go_without_its_object() => Headless.Run(game =>
    {
        var probe = Probe.On("a");
        Probe.Take();

        probe.DestroyComponent();
        game.Step();

        Assert.Equal("a:disabled a:destroyed", Probe.Take());
        Assert.True(probe.SceneObject.IsAlive());
        Assert.Null(probe.GetComponent<Probe>());
    });
}
