using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>Collects one camera's triangles in drawing order and joins neighbours into as few batches as it can.</summary>
public sealed class DrawList
{
    private readonly ResidentTextures _textures;
    private readonly int _texturesPerBatch;
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Batch> _batches = [];

    private Renderer _renderer = null!;
    private Material _material = Material.Default;
    private Shading _shading;

    internal DrawList(ResidentTextures textures, int texturesPerBatch) =>
        (_textures, _texturesPerBatch) = (textures, texturesPerBatch);

    /// <summary>For what is added next. Each renderer starts with its own. Setting it also sets the blending.</summary>
    public Material Material
    {
        get => _material;
        set => (_material, _shading, Blend) = (value, Shading.Of(value, _renderer), value.Blend);
    }

    /// <summary>For what is added next.</summary>
    public BlendMode Blend { get; set; }

    internal ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    internal ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Adds a sprite at its natural size around its pivot.</summary>
    public void AddSprite(Sprite sprite, in Matrix4x4 toWorld, Color color)
    {
        var tint = (color * _material.Color).ToVector();
        if (tint.W <= 0)
            return;

        var target = Append(sprite.Texture, 4, Sprite.Triangles, out var slot);
        var packed = Premultiplied(tint);
        var corners = sprite.Vertices;
        var uvs = sprite.Uvs;
        for (var i = 0; i < target.Length; i++)
            target[i] = new DrawVertex(Vector3.Transform(corners[i].WithZ(0), toWorld), packed, uvs[i], default, slot);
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
        if (indices.IsEmpty || (_shading.Shader != Shader.DepthMask && (tint.W <= 0 || IsTransparent(vertices))))
            return;

        var target = Append(texture ?? Texture.White, vertices.Length, indices, out var slot);
        var (source, packed, hasEdges) = (default(Color32), default(Color32), false);
        for (var i = 0; i < target.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            if (vertex.Color != source)
                (source, packed) = (vertex.Color, Premultiplied(((Color)vertex.Color).ToVector() * tint));
            hasEdges |= vertex.Edge.Threshold > 0;
            target[i] = new DrawVertex(Vector3.Transform(vertex.Position, toWorld), packed, vertex.Uv, vertex.Edge, slot);
        }

        CollectionsMarshal.AsSpan(_batches)[^1].HasDistanceFields |= hasEdges;
    }

    internal void Add(Renderer renderer)
    {
        _renderer = renderer;
        Material = renderer.SharedMaterial;
        Log.Guard(this, static list => list._renderer.Draw(list));
    }

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        (_renderer, _material) = (null!, Material.Default);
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

    /// <summary>Adds the indices to the last batch or to a new one, and returns the vertices to fill in.</summary>
    private Span<DrawVertex> Append(Texture texture, int vertexCount, ReadOnlySpan<int> indices, out int slot)
    {
        var handle = _textures.Prepare(texture);
        var batches = CollectionsMarshal.AsSpan(_batches);
        slot = !batches.IsEmpty && batches[^1].Shading == _shading ? batches[^1].SlotFor(handle, _texturesPerBatch) : -1;
        if (slot < 0)
        {
            _batches.Add(new Batch { Shading = _shading, FirstIndex = _indices.Count });
            batches = CollectionsMarshal.AsSpan(_batches);
            slot = batches[^1].SlotFor(handle, _texturesPerBatch);
        }

        batches[^1].IndexCount += indices.Length;
        var target = Extend(_indices, indices.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] = _vertices.Count + indices[i];
        return Extend(_vertices, vertexCount);
    }
}
