using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// The enabled renderers in drawing order. The order is kept from frame to frame, so it seldom needs sorting.
/// </summary>
internal sealed class RenderQueue
{
    private readonly List<Entry> _entries = [];

    public void Add(Renderer renderer)
    {
        if (renderer.IsQueued)
            return;

        // Where nothing is drawn, nothing else would let go of disabled renderers.
        if (_entries.Count == _entries.Capacity)
            _entries.RemoveAll(static entry => Leaves(entry.Renderer));

        renderer.IsQueued = true;
        _entries.Add(new Entry(renderer));
    }

    /// <summary>Valid until the next renderer is enabled.</summary>
    public ReadOnlySpan<Entry> Sort()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var (count, isSorted) = (0, true);
        foreach (ref var entry in entries)
        {
            if (Leaves(entry.Renderer))
                continue;

            entries[count] = new Entry(entry.Renderer);
            isSorted = isSorted && (count == 0 || entries[count - 1].CompareTo(entries[count]) < 0);
            count++;
        }

        _entries.RemoveRange(count, _entries.Count - count);
        if (!isSorted)
            entries[..count].Sort(static (a, b) => a.CompareTo(b));
        return entries[..count];
    }

    private static bool Leaves(Renderer renderer)
    {
        renderer.IsQueued = renderer.IsActiveAndEnabled;
        return !renderer.IsQueued;
    }

    public readonly struct Entry(Renderer renderer)
    {
        private readonly long _rank =
            ((long)StageOf(renderer) << 48) + ((long)renderer.SortingLayer << 32) + renderer.SortingOrder;

        private readonly float _z = renderer.Transform.LocalToWorld.M43;

        public Renderer Renderer { get; } = renderer;

        /// <summary>Its object's layer, or none while it is hidden.</summary>
        public LayerMask Layer { get; } =
            new(renderer.SceneObject.HiddenInHierarchy ? 0 : 1 << renderer.SceneObject.Layer);

        public int CompareTo(in Entry other) =>
            _rank != other._rank ? _rank.CompareTo(other._rank)
            : !_z.Equals(other._z) ? other._z.CompareTo(_z)
            : Renderer.CreationOrder.CompareTo(other.Renderer.CreationOrder);

        private static DrawStage StageOf(Renderer renderer) =>
            renderer is SpriteMask ? DrawStage.SpriteMasks
            : renderer.SharedMaterial.Shader == Shader.DepthMask ? DrawStage.DepthMasks
            : DrawStage.Visible;
    }
}
