using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillmar.Engine;

namespace Quillmar.UI.Core;

/// <summary>Collects triangles for a mesh in pooled lists. It can be used again after it has been disposed.</summary>
public sealed class VertexHelper : IDisposable
{
    private List<Vertex>? _vertices;
    private List<int>? _indices;

    public int VertexCount => _vertices?.Count ?? 0;

    public void AddVert(Vertex vertex) => (_vertices ??= ListPool<Vertex>.Get()).Add(vertex);

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(new Vertex(position, color, uv0));

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        _indices ??= ListPool<int>.Get();
        _indices.Add(idx0);
        _indices.Add(idx1);
        _indices.Add(idx2);
    }

    /// <summary>Adds the corners lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(Vector2 posMin, Vector2 posMax, Color32 color, Vector2 uvMin, Vector2 uvMax) => AddQuad(
        [posMin, new(posMin.X, posMax.Y), posMax, new(posMax.X, posMin.Y)],
        color,
        [uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y)]);

    /// <summary>Adds four corners, given in order around the quad.</summary>
    public void AddQuad(ReadOnlySpan<Vector2> quadPositions, Color32 color, ReadOnlySpan<Vector2> quadUVs)
    {
        var first = VertexCount;
        for (var i = 0; i < 4; i++)
            AddVert(quadPositions[i].WithZ(0), color, quadUVs[i]);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>With more than <see cref="Mesh.MaxVertices"/> it fails and leaves the mesh empty.</summary>
    public void FillMesh(Mesh mesh, Bounds bounds)
    {
        mesh.Set(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
        mesh.Bounds = bounds;
    }

    public void Clear()
    {
        _vertices?.Clear();
        _indices?.Clear();
    }

    public void Dispose()
    {
        if (_vertices is not null)
            ListPool<Vertex>.Release(_vertices);
        if (_indices is not null)
            ListPool<int>.Release(_indices);
        (_vertices, _indices) = (null, null);
    }
}
