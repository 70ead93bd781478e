using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class TransformTweenTests
{
    [Fact]
    public void Each_rotation_mode_takes_its_own_way() => Headless.Run(game =>
    {
        (RotateMode Mode, float Start, float Angle, float Halfway, float End)[] cases =
        [
            (RotateMode.Fast, 10, 330, 350, 330),
            (RotateMode.FastBeyond360, 10, 730, 370, 730),
            (RotateMode.FastBeyond360, -1800, -1800, -900, -1800),
            (RotateMode.LocalAxisAdd, 10, -360, 190, 10),
            (RotateMode.WorldAxisAdd, 10, 90, 55, 100),
        ];
        foreach (var (mode, start, angle, halfway, end) in cases)
        {
            var t = new SceneObject("Wheel").Transform;
            t.EulerAngles = new Vector3(0, 0, start);
            t.TweenRotate(new Vector3(0, 0, angle), 1, mode);

            game.Leap(0.5f);
            Assert.Equal(halfway, t.EulerAngles.Z, 0.01f);
            game.Leap(0.5f);
            Assert.Equal(end, t.EulerAngles.Z, 0.01f);
        }
    });

    [Fact]
    public void Under_a_turned_parent_the_world_s_axes_differ_from_the_object_s() => Headless.Run(game =>
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 180, 0);
        var (own, world) = (new SceneObject("Own", parent).Transform, new SceneObject("World", parent).Transform);
        own.TweenLocalRotate(new Vector3(0, 0, 90), 1, RotateMode.LocalAxisAdd);
        world.TweenLocalRotate(new Vector3(0, 0, 90), 1, RotateMode.WorldAxisAdd);

        game.Leap(1);
        Assert.Equal(1, own.TransformVector(Vector3.UnitX).Y, 0.001f);
        Assert.Equal(-1, world.TransformVector(Vector3.UnitX).Y, 0.001f);
    });

    [Fact]
    public void A_path_is_flown_at_constant_speed() => Headless.Run(game =>
    {
        // By its own parameter, this curve would be at 1.25 halfway.
        var t = new SceneObject("Bone").Transform;
        t.TweenPath(Vector3.Zero, Vector3.Zero, new Vector3(10, 0, 0), 1);
        for (var quarter = 1; quarter <= 4; quarter++)
        {
            game.Leap(0.25f);
            Assert.Equal(2.5f * quarter, t.Position.X, 0.1f);
        }
    });

    [Fact]
    public void A_shake_fades_within_its_strength_and_ends_where_it_began() => Headless.Run(game =>
    {
        var (t, home, offsets) = (new SceneObject("Chest").Transform, new Vector3(3, 4, 5), new List<Vector3>());
        var shake = t.TweenShakePosition(1, strength: 2).OnUpdate(() => offsets.Add(t.LocalPosition - home));
        t.LocalPosition = home;
        game.Await(shake.ToTask());

        Assert.Equal(2, offsets.Max(offset => offset.Length()), 0.01f);
        Assert.InRange(offsets.Skip(48).Max(offset => offset.Length()), 0.1f, 0.7f);
        Assert.All(offsets, offset => Assert.Equal(0, offset.Z));
        Assert.Equal(home, t.LocalPosition);
    });
}
