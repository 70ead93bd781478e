using System.Numerics;
using Quillmar.Testing;

namespace Quillmar.Engine.Tests.Skeletons;

/// <summary>A body with an arm and a hand, and an object that follows the hand.</summary>
internal sealed class Rig
{
    public Rig(string animations, string fields = "")
    {
        TestContent.Add("Rig.yaml", $$"""
            type: SkeletonData
            mix: 0.2
            bones:
              hand: {parent: arm, at: [3, 1]}
              body:
              arm: {parent: body, at: [1, 1]}
            animations: { {{animations.ReplaceLineEndings(" ")}} }
            """);
        var root = TestContent.Instantiate($$$"""
            Skeleton: {data: Rig, {{{fields}}} }
            children:
              Arm: {SkeletonBone: {bone: arm}}
              Hand: {SkeletonBone: {bone: hand}}
            """);
        Skeleton = root.RequireComponent<Skeleton>();
        Arm = root.Transform.Find("Arm")!.RequireComponent<SkeletonBone>();
        Hand = root.Transform.Find("Hand")!;
    }

    public Skeleton Skeleton { get; }

    public SkeletonBone Arm { get; }

    public Transform Hand { get; }

    /// <summary>Advances, and checks how far the hand is from its place at rest.</summary>
    public void After(float seconds, float x, float y = 0)
    {
        Skeleton.Advance(seconds);
        Near.Equal(new Vector2(3 + x, 1 + y), Hand.Position.XY(), 0.01f);
    }
}
