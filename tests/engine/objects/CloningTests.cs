using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class CloningTests
{
    [Fact]
    public void References_inside_the_subtree_lead_into_the_clone_and_others_are_kept() => Headless.Run(_ =>
    {
        var outside = new SceneObject("outside").Transform;
        var original = new SceneObject("root").AddComponent<Holder>();
        var inside = new SceneObject("inside", original.Transform).Transform;
        original.Targets = [inside, outside];
        original.Steps = [new Move { Target = inside, Pair = new Pair(inside, 2) }];
        original.ByTarget = new() { [inside] = "in" };
        original.Scratch = 5;

        var clone = SceneObject.Instantiate(original);

        var cloneInside = clone.Transform.Find("inside")!;
        Assert.NotSame(inside, cloneInside);
        Assert.Equal([cloneInside, outside], clone.Targets);
        var move = Assert.IsType<Move>(Assert.Single(clone.Steps));
        Assert.Equal((cloneInside, new Pair(cloneInside, 2)), (move.Target, move.Pair));
        Assert.Equal("in", clone.ByTarget[cloneInside]);
        Assert.Equal(0, clone.Scratch);
        Assert.Same(inside, ((Move)original.Steps[0]).Target);
    });

    [Fact]
    public void A_template_sleeps_and_its_clone_runs_hooks_then_creation_in_its_final_place() => Headless.Run(game =>
    {
        var template = ProbedTemplate();
        game.Step();
        Assert.Equal("", Probe.Take());

        var parent = new SceneObject("parent") { Transform = { Position = new Vector3(10, 0, 0) } };
        SceneObject.Instantiate(template.Root, new Vector3(3, 0, 0), Quaternion.Identity, parent.Transform);

        Assert.Equal("step:loaded holder:loaded holder:created-at-3 child:created child:enabled", Probe.Take());
    });

    [Fact]
    public void A_clone_made_ahead_sleeps_until_it_is_placed_and_is_placed_once() => Headless.Run(game =>
    {
        var template = ProbedTemplate();
        var parent = new SceneObject("parent") { Transform = { Position = new Vector3(10, 0, 0) } };

        var clone = SceneObject.CloneAhead(template.Root);
        game.Step();
        Assert.Equal("step:loaded holder:loaded", Probe.Take());
        Assert.Null(clone.Scene);

        clone.PlaceAt(new Vector3(3, 0, 0), Quaternion.Identity, parent.Transform);
        Assert.Equal("holder:created-at-3 child:created child:enabled", Probe.Take());
        Assert.Same(parent.Transform, clone.Transform.Parent);
        Assert.Throws<InvalidOperationException>(() => clone.PlaceAt(Vector3.Zero, Quaternion.Identity));
    });

    /// <summary>A holder with a step, and a probe under it, all noting their hooks and callbacks.</summary>
    private static Template ProbedTemplate()
    {
        var root = SceneObject.CreateDormant("root");
        root.AddComponent<Holder>().Steps = [new Move()];
        Probe.On("child", root.Transform);
        return new Template(root);
    }

    [Fact]
    public void A_clone_has_the_state_of_each_object() => Headless.Run(_ =>
    {
        var original = SceneObject.CreateRect("root");
        var rect = (RectTransform)original.Transform;
        (rect.SizeDelta, rect.LocalEulerAngles, rect.LocalPosition) = (new(4, 2), new(0, 0, -400), new(1, 2, 3));
        (original.Layer, original.Hidden) = (9, true);
        original.AddComponent<Probe>().Enabled = false;
        original.SetActive(false);

        var clone = SceneObject.Instantiate(original);

        var cloneRect = Assert.IsType<RectTransform>(clone.Transform);
        Assert.Equal((rect.Rect, rect.LocalEulerAngles, rect.Position), (cloneRect.Rect, cloneRect.LocalEulerAngles, cloneRect.Position));
        Assert.Equal((9, true, false, false), (clone.Layer, clone.Hidden, clone.ActiveSelf, clone.RequireComponent<Probe>().Enabled));
    });

    [Authored]
    private readonly record struct Pair(Transform? Target, int Count);

    private abstract class Step : IAfterLoad
    {
        [Authored] public Transform? Target;

        public void OnAfterLoad() => Probe.Note("step:loaded");
    }

    private sealed class Move : Step
    {
        [Authored] public Pair Pair;
    }

    private sealed class Holder : Component, IAfterLoad
    {
        [Authored] public Transform[] Targets = [];
        [Authored] public List<Step> Steps = [];
        [Authored] public Dictionary<Transform, string> ByTarget = [];
        public int Scratch;

        public void OnAfterLoad() => Probe.Note("holder:loaded");

        protected override void OnCreated() => Probe.Note($"holder:created-at-{Transform.Position.X}");
    }
}
