using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>Triangles in an object's own space. Refilling it allocates nothing once it has grown to its size.</summary>
public sealed class Mesh : Asset
{
    public const int MaxVertices = 65000;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Bounds? _assignedBounds;
    private Bounds? _measuredBounds;

    public int VertexCount => _vertices.Count;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three for each triangle, in either winding.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Those of the vertices, unless others were assigned since the mesh was last cleared.</summary>
    public Bounds Bounds
    {
        get => _assignedBounds ?? MeasuredBounds;
        set => _assignedBounds = value;
    }

    internal Bounds MeasuredBounds => _measuredBounds ??= Measure();

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _assignedBounds = _measuredBounds = null;
    }

    /// <summary>Replaces everything. If there are too many vertices it fails and leaves the mesh empty.</summary>
    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Clear();
        Add(vertices, indices);
    }

    /// <summary>Appends triangles whose indices count from the first of the given vertices.</summary>
    public void Add(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var first = VertexCount;
        if (first + vertices.Length > MaxVertices)
            throw new ArgumentException($"Mesh can not have more than {MaxVertices} vertices");
        if (indices.ContainsAnyExceptInRange(0, vertices.Length - 1) || (vertices.IsEmpty && !indices.IsEmpty))
            throw new ArgumentOutOfRangeException(nameof(indices), "An index names no vertex.");

        _vertices.AddRange(vertices);
        foreach (var index in indices)
            _indices.Add(first + index);
        _measuredBounds = null;
    }

    /// <summary>Appends the corners lower left, upper left, upper right, lower right, and their two triangles.</summary>
    public void AddQuad(Rect rect, Color32 color, Rect uv, DistanceEdge edge = default, float z = 0) => Add(
        [
            new(new Vector3(rect.X, rect.Y, z), color, uv.Min, edge),
            new(new Vector3(rect.X, rect.YMax, z), color, new Vector2(uv.X, uv.YMax), edge),
            new(new Vector3(rect.XMax, rect.YMax, z), color, uv.Max, edge),
            new(new Vector3(rect.XMax, rect.Y, z), color, new Vector2(uv.XMax, uv.Y), edge),
        ],
        Sprite.Triangles);

    /// <summary>The vertices to change in place. Do not keep the span.</summary>
    public Span<Vertex> EditVertices()
    {
        _measuredBounds = null;
        return CollectionsMarshal.AsSpan(_vertices);
    }

    private Bounds Measure()
    {
        if (VertexCount == 0)
            return default;

        var (min, max) = (_vertices[0].Position, _vertices[0].Position);
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        return Bounds.FromMinMax(min, max);
    }
}
