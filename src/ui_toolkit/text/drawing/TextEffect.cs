/*
 * Collects tinted copies of glyph quads in one mesh that a fixed number of child slots share.
 * TextEffects clears it, adds glyphs, and then either draws each copy or removes the children. A
 * child is made only when its copy is first drawn.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Some of a text's glyphs in one further mesh, which so many children draw.</summary>
internal sealed class TextEffect(Text text, string name, int copies)
{
    private readonly TextEffectObject?[] _objects = new TextEffectObject?[copies];
    private readonly Mesh _mesh = new();

    public bool IsEmpty => _mesh.VertexCount == 0;

    public void Clear() => _mesh.Clear();

    public void AddGlyph(ReadOnlySpan<Vertex> corners, Color32 color, Vector2 offset = default)
    {
        _mesh.Add(corners, TextMesh.Triangles);
        // Only the vertices just appended are moved and tinted, so earlier glyphs keep their own
        // offset and colour.
        foreach (ref var vertex in _mesh.EditVertices()[^corners.Length..])
            (vertex.Position, vertex.Color) = (vertex.Position + offset.WithZ(0), color);
    }

    public void Draw(int copy, Vector3 position)
    {
        // A child that was never made, or has been destroyed since, is made anew here.
        if (_objects[copy] is var child && !child.IsAlive())
            _objects[copy] = child = TextEffectObject.Create(text, name);
        child.SetMesh(_mesh, text.Material, text.Texture);
        child.Transform.LocalPosition = position;
    }

    public void Remove()
    {
        foreach (var child in _objects)
            child?.Destroy();
        // With the slots emptied, the next Draw makes new children.
        Array.Clear(_objects);
    }

    public void UpdateAlphaMesh(byte alpha)
    {
        foreach (ref var vertex in _mesh.EditVertices())
            vertex.Color = vertex.Color with { A = alpha };
    }

    public void Follow(Renderer renderer)
    {
        foreach (var child in _objects)
        {
            if (child.IsAlive())
                child.Follow(renderer);
        }
    }
}
