using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Sorts runs of triangles into as few batches as give the same picture. Order matters only where things overlap, so a
/// run joins the earliest batch that suits it and is not before anything that its renderer covers.
/// </summary>
internal sealed class Batcher(int texturesPerBatch)
{
    private readonly List<Batch> _batches = [];
    private readonly List<Run> _runs = [];
    private readonly List<int> _arranged = [];

    // The renderers that reach beyond the first batch: no other can hold anything back.
    private readonly List<(Vector4 Edges, int LastBatch)> _obstacles = [];
    private int _placedRuns;

    // Whether no run goes to an earlier batch than the run before it, so that the indices are in batch order already.
    private bool _isInOrder = true;

    /// <summary>Whether things overlap on the screen exactly when they do in x and y. If not, nothing overtakes.</summary>
    public bool IsSeenHeadOn { get; set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    private Span<Run> OpenRuns => CollectionsMarshal.AsSpan(_runs)[_placedRuns..];

    /// <summary>Notes the next triangles of the present renderer.</summary>
    /// <param name="mayShrink">Whether they may show the texture smaller than its own pixels.</param>
    public void Add(in Shading shading, int texture, int vertexCount, int indexCount, bool mayShrink)
    {
        var open = OpenRuns;
        if (open.IsEmpty || open[^1].Texture != texture || open[^1].Shading != shading)
        {
            _runs.Add(new Run { Shading = shading, Texture = texture });
            open = OpenRuns;
        }

        ref var run = ref open[^1];
        run.VertexCount += vertexCount;
        run.IndexCount += indexCount;
        run.MayShrink |= mayShrink;
    }

    public void NoteDistanceFields() => OpenRuns[^1].HasDistanceFields = true;

    /// <summary>Gives the present renderer's runs their batches, and its vertices their texture slots.</summary>
    public void EndRenderer(Span<DrawVertex> vertices)
    {
        if (OpenRuns.IsEmpty)
            return;

        var edges = EdgesOf(vertices);
        var batch = IsSeenHeadOn ? LastBatchUnder(edges) : Math.Max(_batches.Count - 1, 0);
        foreach (ref var run in OpenRuns)
        {
            var slot = Place(ref run, firstAllowed: batch);
            for (var i = 0; slot > 0 && i < run.VertexCount; i++)
                vertices[i].Slot = slot;
            vertices = vertices[run.VertexCount..];
            batch = run.Batch;
        }

        JoinPlacedRuns();
        _placedRuns = _runs.Count;
        if (batch > 0)
            _obstacles.Add((edges, batch));
    }

    /// <summary>
    /// Puts the indices, given in the order they were added, in the order of the batches, and returns the list that
    /// holds them so: the one given, where they already are.
    /// </summary>
    public List<int> Arrange(List<int> added)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        var start = 0;
        foreach (ref var batch in batches)
            (batch.FirstIndex, start) = (start, start + batch.IndexCount);
        if (_isInOrder)
            return added;

        foreach (ref var batch in batches)
            batch.IndexCount = 0;

        var indices = (ReadOnlySpan<int>)CollectionsMarshal.AsSpan(added);
        CollectionsMarshal.SetCount(_arranged, indices.Length);
        var arranged = CollectionsMarshal.AsSpan(_arranged);
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(_runs))
        {
            ref var batch = ref batches[run.Batch];
            indices[..run.IndexCount].CopyTo(arranged[(batch.FirstIndex + batch.IndexCount)..]);
            indices = indices[run.IndexCount..];
            batch.IndexCount += run.IndexCount;
        }

        return _arranged;
    }

    public void Clear()
    {
        _batches.Clear();
        _runs.Clear();
        _obstacles.Clear();
        _placedRuns = 0;
        _isInOrder = true;
    }

    /// <summary>
    /// Joins each of the present renderer's runs to the run before it where both went to the same batch. From here on
    /// a run stands only for its indices' place in the batches, so a frame of many like sprites keeps a few runs rather
    /// than one for each.
    /// </summary>
    private void JoinPlacedRuns()
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        var kept = _placedRuns;
        for (var i = _placedRuns; i < runs.Length; i++)
        {
            if (kept > 0 && runs[kept - 1].Batch == runs[i].Batch)
            {
                runs[kept - 1].IndexCount += runs[i].IndexCount;
                continue;
            }

            _isInOrder &= kept == 0 || runs[i].Batch > runs[kept - 1].Batch;
            runs[kept++] = runs[i];
        }

        _runs.RemoveRange(kept, runs.Length - kept);
    }

    /// <summary>The left and bottom edge, and the right and top one negated, so that one comparison tests all four.</summary>
    private static Vector4 EdgesOf(ReadOnlySpan<DrawVertex> vertices)
    {
        var edges = new Vector4(float.MaxValue);
        foreach (ref readonly var vertex in vertices)
        {
            var point = vertex.Position;
            edges = Vector4.MinNative(edges, new Vector4(point.X, point.Y, -point.X, -point.Y));
        }

        return edges;
    }

    private int LastBatchUnder(Vector4 edges)
    {
        var opposite = -new Vector4(edges.Z, edges.W, edges.X, edges.Y);
        var obstacles = CollectionsMarshal.AsSpan(_obstacles);
        var last = 0;
        for (var i = obstacles.Length - 1; i >= 0 && last < _batches.Count - 1; i--)
        {
            if (Vector4.LessThanAll(obstacles[i].Edges, opposite))
                last = Math.Max(last, obstacles[i].LastBatch);
        }

        return last;
    }

    /// <summary>Returns the slot of the run's texture in the batch that it joins.</summary>
    private int Place(ref Run run, int firstAllowed)
    {
        for (run.Batch = firstAllowed; ; run.Batch++)
        {
            if (run.Batch == _batches.Count)
                _batches.Add(new Batch { Shading = run.Shading });

            ref var batch = ref CollectionsMarshal.AsSpan(_batches)[run.Batch];
            if (batch.Shading != run.Shading || batch.SlotFor(run.Texture, texturesPerBatch) is not (>= 0 and var slot))
                continue;

            batch.IndexCount += run.IndexCount;
            batch.HasDistanceFields |= run.HasDistanceFields;
            batch.MayShrinkTextures |= run.MayShrink;
            return slot;
        }
    }

    private struct Run
    {
        public Shading Shading;
        public int Texture;
        public int VertexCount;
        public int IndexCount;
        public bool HasDistanceFields;
        public bool MayShrink;
        public int Batch;
    }
}
