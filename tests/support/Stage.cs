using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.Testing;

/// <summary>Props for tests of drawing.</summary>
public static class Stage
{
    /// <summary>Looks at the origin from z = -10.</summary>
    public static Camera AddCamera(float depth = 0, params int[] layers)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Depth = depth;
        camera.CullingMask = layers is [] ? LayerMask.Everything : LayerMask.Of(layers);
        return camera;
    }

    /// <summary>One unit square, on a texture of its own.</summary>
    public static Sprite Solid(Color32 color) =>
        new(Texture.FromRgba(1, 1, [color.R, color.G, color.B, color.A]), pixelsPerUnit: 1);

    /// <summary>A white unit square, unless another sprite is given.</summary>
    public static SpriteRenderer AddSprite(float x = 0, float z = 0, Sprite? sprite = null) =>
        Add<SpriteRenderer>(x, z, sprite);

    public static SpriteMask AddMask(float x = 0, Sprite? sprite = null) => Add<SpriteMask>(x, 0, sprite);

    /// <summary>A white mesh of the given size around the origin.</summary>
    public static MeshRenderer AddQuad(float width, float height, DistanceEdge edge = default)
    {
        var renderer = new SceneObject("Quad").AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh();
        renderer.Mesh.AddQuad(new Rect(-width / 2, -height / 2, width, height), Color32.White, Rect.Unit, edge);
        return renderer;
    }

    private static T Add<T>(float x, float z, Sprite? sprite)
        where T : SpriteRenderer, new()
    {
        var renderer = new SceneObject("Sprite").AddComponent<T>();
        renderer.Transform.Position = new Vector3(x, 0, z);
        renderer.Sprite = sprite ?? new Sprite(Texture.White, pixelsPerUnit: 1);
        return renderer;
    }
}
