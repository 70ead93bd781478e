using System;
using System.Numerics;
using CsCheck;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class TransformTests
{
    [Fact]
    public void Re_parenting_keeps_the_world_pose_under_any_turned_scaled_or_mirrored_parent() => Headless.Run(_ =>
    {
        var vectors = Gen.Select(Gen.Int[-180, 180], Gen.Int[-180, 180], Gen.Int[-180, 180], (x, y, z) => new Vector3(x, y, z));
        var signs = Gen.Bool.Select(mirrored => mirrored ? -1 : 1);
        var scales = Gen.Select(Gen.Int[1, 8], signs, signs, (s, x, y) => new Vector3(x, y, 1) * s / 2);
        var poses = Gen.Select(vectors, vectors, scales);

        foreach (var sample in poses.Array[3].Array[200].Single())
        {
            var (from, to, child) = (Posed(sample[0]), Posed(sample[1]), Posed(sample[2]));
            child.SetParent(from, keepWorldPose: false);
            var point = new Vector3(1, 2, 3);
            var before = child.TransformPoint(point);

            child.SetParent(to);

            Near.Equal(before, child.TransformPoint(point), tolerance: 0.01f);
            Near.Equal(point, child.InverseTransformPoint(before), tolerance: 0.01f);
        }

        static Transform Posed((Vector3 Position, Vector3 Angles, Vector3 Scale) pose)
        {
            var transform = new SceneObject("posed").Transform;
            (transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale) = pose;
            return transform;
        }
    });

    [Fact]
    public void A_child_put_under_a_parent_of_zero_scale_comes_back_with_it() => Headless.Run(_ =>
    {
        var parent = new SceneObject("parent") { Transform = { LocalScale = Vector3.Zero } }.Transform;
        var child = new SceneObject("child") { Transform = { Position = new(5, 5, 0), LocalScale = new(2) } }.Transform;

        child.SetParent(parent);
        parent.LocalScale = Vector3.One;

        Assert.Equal((Vector3.Zero, new Vector3(2)), (child.Position, child.LossyScale));
    });

    [Fact]
    public void Euler_angles_read_back_as_set_and_otherwise_describe_the_rotation() => Headless.Run(_ =>
    {
        var transform = new SceneObject("wheel").Transform;
        transform.EulerAngles = new Vector3(0, 180, -750);
        transform.SetParent(new SceneObject("parent").Transform);
        Assert.Equal(new Vector3(0, 180, -750), transform.EulerAngles);

        transform.LocalRotation = Euler.ToRotation(new Vector3(20, 40, -90));
        Near.Equal(new Vector3(20, 40, 270), transform.LocalEulerAngles);

        transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near.Equal(Vector3.UnitY, transform.TransformPoint(Vector3.UnitX));
    });

    [Fact]
    public void A_move_reaches_descendants_whose_pose_was_already_read() => Headless.Run(_ =>
    {
        var root = new SceneObject("root").Transform;
        var leaf = new SceneObject("leaf", new SceneObject("branch", root).Transform).Transform;
        leaf.LocalPosition = Vector3.UnitX;
        Assert.Equal(Vector3.UnitX, leaf.Position);

        root.LocalScale = new Vector3(3);

        Assert.Equal(new Vector3(3, 0, 0), leaf.Position);
        Assert.Same(leaf, root.Find("branch/leaf"));
        Assert.Throws<ArgumentException>(() => root.SetParent(leaf));
    });

    [Fact]
    public void Anchored_rectangles_follow_their_parent() => Headless.Run(_ =>
    {
        var parent = (RectTransform)SceneObject.CreateRect("parent").Transform;
        var bar = (RectTransform)SceneObject.CreateRect("bar", parent).Transform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0, 1));
        (bar.SizeDelta, bar.AnchoredPosition) = (new(-2, 3), new(1, 0));
        Assert.Equal(new Vector3(1, 0, 0), bar.Position);

        parent.SizeDelta = new Vector2(20, 10);

        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        Assert.Equal([new(-9, 2, 0), new(-9, 5, 0), new(9, 5, 0), new(9, 2, 0)], corners);

        bar.Position = Vector3.Zero;
        Assert.Equal(new Vector2(10, -5), bar.AnchoredPosition);
    });
}
