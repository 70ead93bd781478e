using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>Collects one camera's triangles in drawing order, for the <see cref="Batcher"/> to join.</summary>
public sealed class DrawList
{
    private readonly ResidentTextures _textures;
    private readonly Batcher _batcher;
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private List<int>? _arranged;
    private Rect _viewport;
    private Matrix4x4 _worldToClip;
    private readonly bool _isLit;

    // A unit along the world's x, y and z on the screen, in pixels across and up; zero where a camera is not seen head on.
    private Vector3 _pixelsAcross;
    private Vector3 _pixelsUp;

    private Renderer _renderer = null!;
    private Material _material = Material.Default;
    private Shading _shading;
    private Material? _lastMaterial;
    private Shading _lastShading;

    /// <param name="isLit">
    /// Draws every effect as it is once it is on, even where a material has it at rest, and what is transparent too.
    /// </param>
    internal DrawList(ResidentTextures textures, int texturesPerBatch, bool isLit = false) =>
        (_textures, _batcher, _isLit) = (textures, new Batcher(texturesPerBatch), isLit);

    /// <summary>For what is added next. Each renderer starts with its own. Setting it also sets the blending.</summary>
    public Material Material
    {
        get => _material;
        set => (_material, _shading, Blend) = (value, ShadingOf(value), value.Blend);
    }

    /// <summary>For what is added next.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Readies it for a camera's pass, before anything is added.</summary>
    internal void BeginCamera(Rect viewport, in Matrix4x4 worldToClip)
    {
        Clear();
        (_viewport, _worldToClip) = (viewport, worldToClip);
        var isSeenHeadOn = worldToClip is { M31: 0, M32: 0, M14: 0, M24: 0, M34: 0 };
        _batcher.IsSeenHeadOn = isSeenHeadOn;
        var scale = isSeenHeadOn && worldToClip.M44 != 0 ? viewport.Size / (2 * worldToClip.M44) : Vector2.Zero;
        _pixelsAcross = new Vector3(worldToClip.M11, worldToClip.M21, worldToClip.M31) * scale.X;
        _pixelsUp = new Vector3(worldToClip.M12, worldToClip.M22, worldToClip.M32) * scale.Y;
    }

    /// <summary>Adds a sprite at its natural size around its pivot.</summary>
    public void AddSprite(Sprite sprite, in Matrix4x4 toWorld, Color color)
    {
        var tint = (color * _material.Color).ToVector();
        if (tint.W <= 0 && !_isLit)
            return;

        var target = Append(sprite.Texture, 4, Sprite.Triangles, MayShrink(sprite, toWorld));
        var packed = Premultiplied(tint);
        var corners = sprite.Vertices;
        var uvs = sprite.Uvs;
        for (var i = 0; i < target.Length; i++)
            target[i] = new DrawVertex(Vector3.Transform(corners[i].WithZ(0), toWorld), packed, uvs[i], default, Slot: 0);
    }

    /// <inheritdoc cref="AddTriangles"/>
    public void AddMesh(Mesh mesh, Texture? texture, in Matrix4x4 toWorld, Color color) =>
        AddTriangles(mesh.Vertices, mesh.Indices, texture, toWorld, color);

    /// <param name="texture">Null draws the vertex colours alone.</param>
    /// <param name="color">Multiplies the vertex colours.</param>
    public void AddTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Texture? texture, in Matrix4x4 toWorld, Color color)
    {
        var tint = (color * _material.Color).ToVector();
        var isSkipped = _shading.Shader != Shader.DepthMask && !_isLit && (tint.W <= 0 || IsTransparent(vertices));
        if (indices.IsEmpty || isSkipped)
            return;

        var target = Append(texture ?? Texture.White, vertices.Length, indices, mayShrink: true);
        var (source, packed, hasEdges) = (default(Color32), default(Color32), false);
        for (var i = 0; i < target.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            if (vertex.Color != source)
                (source, packed) = (vertex.Color, Premultiplied(((Color)vertex.Color).ToVector() * tint));
            hasEdges |= vertex.Edge.Threshold > 0;
            target[i] = new DrawVertex(Vector3.Transform(vertex.Position, toWorld), packed, vertex.Uv, vertex.Edge, 0);
        }

        if (hasEdges)
            _batcher.NoteDistanceFields();
    }

    /// <param name="everyKind">Draws what the renderer may come to draw, rather than what it shows now.</param>
    internal void Add(Renderer renderer, bool everyKind = false)
    {
        var first = _vertices.Count;
        _renderer = renderer;
        Material = renderer.SharedMaterial;

        // Called for every renderer that a camera sees, so straight rather than through a guarding callback.
        try
        {
            if (everyKind)
                renderer.DrawEachKind(this);
            else
                renderer.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        _batcher.EndRenderer(CollectionsMarshal.AsSpan(_vertices)[first..]);
    }

    /// <summary>Joins what the camera sees into batches; nothing more is added until <see cref="Clear"/>.</summary>
    internal void EndCamera() => _arranged = _batcher.Arrange(_indices);

    /// <summary>What <see cref="EndCamera"/> made, valid until <see cref="Clear"/>.</summary>
    internal CameraPass ToPass() => new()
    {
        Viewport = _viewport,
        WorldToClip = _worldToClip,
        Vertices = CollectionsMarshal.AsSpan(_vertices),
        Indices = CollectionsMarshal.AsSpan(_arranged),
        Batches = _batcher.Batches,
    };

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _arranged = null;
        _batcher.Clear();
        (_renderer, _material, _lastMaterial) = (null!, Material.Default, null);
    }

    /// <summary>
    /// The shading of a material on the present renderer. Nothing changes while a pass is built, so renderers in a
    /// row that share a material whose shading depends on nothing else of theirs but their masking share it too.
    /// </summary>
    private Shading ShadingOf(Material material)
    {
        var isSpriteMask = _renderer is SpriteMask;
        if (material == _lastMaterial && isSpriteMask == _lastShading.IsSpriteMask
            && (isSpriteMask || _renderer.MaskInteraction == _lastShading.Masking))
            return _lastShading;

        var shading = Shading.Of(material, _renderer, _isLit);
        (_lastMaterial, _lastShading) = material.Shader == Shader.Shine ? (null, default) : (material, shading);
        return shading;
    }

    private static bool IsTransparent(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
        {
            if (vertex.Color.A > 0)
                return false;
        }

        return true;
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private Color32 Premultiplied(Vector4 color)
    {
        color = Vector4.ClampNative(color, Vector4.Zero, Vector4.One);
        var scaled = (color with { W = Blend == BlendMode.Additive ? 0 : 1 }) * (color.W * 255) + new Vector4(0.5f);
        var bytes = Vector128.ConvertToInt32Native(scaled.AsVector128());
        return new Color32((byte)bytes[0], (byte)bytes[1], (byte)bytes[2], (byte)bytes[3]);
    }

    /// <summary>
    /// Whether the sprite may show less than a pixel of the screen for some pixel of its texture. The test is that of
    /// the graphics card: along neither axis of the screen may a pixel step over more than one pixel of the texture.
    /// </summary>
    private bool MayShrink(Sprite sprite, in Matrix4x4 toWorld)
    {
        // A unit along the sprite's own x and y, on the screen.
        var alongX = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13);
        var alongY = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23);
        var x = new Vector2(Vector3.Dot(alongX, _pixelsAcross), Vector3.Dot(alongX, _pixelsUp));
        var y = new Vector2(Vector3.Dot(alongY, _pixelsAcross), Vector3.Dot(alongY, _pixelsUp));
        var area = (x.X * y.Y) - (x.Y * y.X);

        // The steps in the texture for one pixel across and one up, times the area; a hair more allows for rounding.
        var texels = sprite.TexelsPerUnit * sprite.TexelsPerUnit;
        var (across, up) = ((texels.X * y.Y * y.Y) + (texels.Y * x.Y * x.Y), (texels.X * y.X * y.X) + (texels.Y * x.X * x.X));
        return !(MathF.Max(across, up) <= area * area * 1.001f) || area == 0;
    }

    /// <summary>Adds the indices, and returns the vertices to fill in.</summary>
    private Span<DrawVertex> Append(Texture texture, int vertexCount, ReadOnlySpan<int> indices, bool mayShrink)
    {
        _batcher.Add(_shading, _textures.Prepare(texture), vertexCount, indices.Length, mayShrink);
        var target = Extend(_indices, indices.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] = _vertices.Count + indices[i];
        return Extend(_vertices, vertexCount);
    }
}
