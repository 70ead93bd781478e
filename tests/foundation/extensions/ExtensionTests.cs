/*
 * Checks the chained helpers that set a layer on a whole tree and single axes of a transform.
 */
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class ExtensionTests
{
    [Fact]
    public void Layers_reach_inactive_descendants_and_unnamed_axes_are_kept() => Headless.Run(_ =>
    {
        var root = TestContent.Instantiate("""
            position: [10, 10, 10]
            children:
              Child: {position: [1, 2, 3], scale: [1, 1, 7], active: false, children: {Leaf: }}
            """);
        var child = root.SetLayer(9).Transform.GetChild(0);

        // SetPosition works in world space: under a parent at 10, x 14 becomes a local 4. The
        // other two setters are local.
        child.SetLocalPositionY(5).SetPosition(x: 14).SetLocalScaleXY(2);

        Assert.Equal(9, child.GetChild(0).SceneObject.Layer);
        Assert.Equal((new Vector3(4, 5, 3), new Vector3(2, 2, 7)), (child.LocalPosition, child.LocalScale));
    });
}
