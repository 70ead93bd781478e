/*
 * Checks point and ray queries against box colliders inside a headless game. Each test builds
 * scene objects, sets their transforms or states and asks straight away, with no frame stepped in
 * between. The queries write their hits into a list that the test owns, and the tests compare
 * names and distances in order.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class PhysicsTests
{
    [Fact]
    public void A_point_finds_what_can_be_hit_nearest_first() => Headless.Run(_ =>
    {
        // Made out of depth order, so the order of the result must come from z. The boxes at -9
        // would lead the list if they counted.
        Box("middle", z: 0);
        Box("far", z: 5);
        Box("near", z: -5);
        Box("disabled", z: -9).Enabled = false;
        Box("other layer", z: -9).SceneObject.Layer = 8;
        Box("destroyed", z: -9).SceneObject.Destroy();
        Box("shrunk", z: -9).Transform.LocalScale = Vector3.Zero;
        Box("pooled", z: -9).Transform.SetParent(new SceneObject("pool") { Hidden = true }.Transform);

        var found = new List<BoxCollider2D>();
        Physics.OverlapPoint(Vector2.Zero, LayerMask.Of(0), found);

        Assert.Equal(["near", "middle", "far"], found.Select(collider => collider.Name));
    });

    [Fact]
    public void A_box_follows_its_object_straight_away() => Headless.Run(_ =>
    {
        // Locally the box spans 0 to 4 in x. Scaled by -2 and turned by 45 degrees, it runs 8
        // units from the origin down to the left. (-5, -5) lies 7.07 along it, while (-5, -1) lies
        // 2.83 off its axis and is only within the upright bounds.
        var box = Box("box", z: 0);
        (box.Size, box.Offset) = (new Vector2(4, 1), new Vector2(2, 0));
        (box.Transform.LocalScale, box.Transform.LocalEulerAngles) = (new Vector3(-2, 1, 0), new Vector3(0, 0, 45));

        Assert.True(box.Contains(new Vector2(-5, -5)));
        Assert.False(box.Contains(new Vector2(-5, -1)));
        Assert.True(box.Bounds.Contains(new Vector3(-5, -1, 0)));
        Near.Equal(new Vector3(-2.828f, -2.828f, 0), box.Bounds.Center);
    });

    [Fact]
    public void Rays_find_their_own_kind_within_their_length() => Headless.Run(_ =>
    {
        Box("behind", z: -20);
        Box("flat", z: 2).Transform.LocalScale = new Vector3(3, 3, 0);
        Solid("far", new Vector3(0, 0, 5));
        Solid("near", new Vector3(0, 0, 0));
        Solid("beside", new Vector3(2, 0, 0));
        Solid("out of reach", new Vector3(0, 0, 50));
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        var hits = new List<RaycastHit>();

        Physics.Raycast2D(ray, float.PositiveInfinity, LayerMask.Everything, hits);
        Assert.Equal([("flat", 12f)], hits.Select(hit => (hit.Collider.Name, hit.Distance)));

        // The list still holds the flat hit, which the call must replace. The near box has its
        // front at z -0.5, 9.5 from the start of the ray; the one at 50 would be hit after 59.5,
        // past the 30 allowed.
        Physics.Raycast3D(ray, 30, LayerMask.Everything, hits);
        Assert.Equal([("near", 9.5f), ("far", 14.5f)], hits.Select(hit => (hit.Collider.Name, hit.Distance)));

        static void Solid(string name, Vector3 at) =>
            new SceneObject(name) { Transform = { Position = at } }.AddComponent<BoxCollider3D>();
    });

    private static BoxCollider2D Box(string name, float z) =>
        new SceneObject(name) { Transform = { Position = new Vector3(0, 0, z) } }.AddComponent<BoxCollider2D>();
}
