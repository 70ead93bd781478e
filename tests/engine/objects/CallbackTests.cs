using System;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class CallbackTests
{
    [Fact]
    public void Creation_and_enable_run_at_once_but_wait_while_the_object_is_inactive() => Headless.Run(game =>
    {
        var parent = Probe.On("a");
        Assert.Equal("a:created a:enabled", Probe.Take());

        parent.SceneObject.SetActive(false);
        var child = Probe.On("b", parent);
        Probe.On("c", child).Enabled = false;
        game.Step();
        Assert.Equal("a:disabled", Probe.Take());

        parent.SceneObject.SetActive(true);
        Assert.Equal("a:enabled b:created b:enabled c:created", Probe.Take());
    });

    [Fact]
    public void Start_runs_once_and_before_any_other_frame_callback() => Headless.Run(game =>
    {
        var first = Probe.On("a");
        first.During = callback =>
        {
            if (callback == "update" && Time.Frame == 1)
                Probe.On("b");
        };
        Probe.Take();

        game.Step();
        Assert.Equal("a:start a:update b:created b:enabled a:late b:start b:late", Probe.Take());

        first.Enabled = false;
        first.Enabled = true;
        game.Step();
        Assert.Equal("a:disabled a:enabled b:update a:update b:late a:late", Probe.Take());
    });

    [Fact]
    public void An_object_that_deactivates_itself_on_creation_is_not_enabled_and_its_children_wait() => Headless.Run(_ =>
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var shy = Probe.On("a", root.Transform);
        shy.During = _ => shy.SceneObject.SetActive(false);
        Probe.On("b", shy);

        root.SetActive(true);

        Assert.Equal("a:created", Probe.Take());
    });

    [Fact]
    public void A_component_disabled_in_mid_frame_gets_no_more_calls() => Headless.Run(game =>
    {
        var (first, second) = (Probe.On("a"), Probe.On("b"));
        game.Step();
        first.During = _ => second.Enabled = false;
        Probe.Take();

        game.Step();

        Assert.Equal("a:update b:disabled a:late", Probe.Take());
    });

    [Fact]
    public void An_exception_ends_only_its_own_callback() => Headless.Run(game =>
    {
        Probe.On("a").During = callback => throw new InvalidOperationException(callback);
        Probe.On("b");
        Probe.Take();

        game.Step();

        Assert.Equal("a:start b:start a:update b:update a:late b:late", Probe.Take());
        Assert.Equal(["start", "update", "late"], game.TakeErrors());
    });

    [Fact]
    public void Moving_under_an_inactive_parent_disables_but_under_a_hidden_one_does_not() => Headless.Run(_ =>
    {
        var (inactive, hidden) = (new SceneObject("inactive"), new SceneObject("hidden") { Hidden = true });
        inactive.SetActive(false);
        var probe = Probe.On("a");
        Probe.Take();

        probe.Transform.SetParent(hidden.Transform);
        Assert.Equal(("", true), (Probe.Take(), probe.SceneObject.HiddenInHierarchy));

        probe.Transform.SetParent(inactive.Transform);
        Assert.Equal(("a:disabled", false), (Probe.Take(), probe.SceneObject.HiddenInHierarchy));
    });

    [Fact]
    public void Components_are_found_by_interface_and_inactive_ones_on_request() => Headless.Run(_ =>
    {
        var root = new SceneObject("root");
        var asleep = new SceneObject("asleep", root.Transform).AddComponent<Marked>();
        var awake = new SceneObject("awake", root.Transform).AddComponent<Marked>();
        asleep.SceneObject.SetActive(false);

        Assert.Same(awake, root.GetComponentInChildren<IMarked>());
        Assert.Equal([asleep, awake], root.GetComponentsInChildren<IMarked>(includeInactive: true));
        Assert.Same(awake, new SceneObject("leaf", awake.Transform).GetComponentInParent<IMarked>());
    });

    private interface IMarked;

    private sealed class Marked : Component, IMarked;
}
