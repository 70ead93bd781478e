using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// The enabled renderers in drawing order. The order is kept from frame to frame, so it seldom needs sorting.
/// </summary>
internal sealed class RenderQueue
{
    /// <summary>With more renderers out of place than this, they are all sorted again.</summary>
    private const int FewDescents = 16;

    /// <summary>Moving entries one by one costs no more than sorting them all until they have moved this far.</summary>
    private const int MostMovesPerEntry = 4;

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
        var (count, descents) = (0, 0);
        foreach (ref var entry in entries)
        {
            if (Leaves(entry.Renderer))
                continue;

            entries[count] = new Entry(entry.Renderer);
            if (count > 0 && entries[count - 1].CompareTo(entries[count]) > 0)
                descents++;
            count++;
        }

        _entries.RemoveRange(count, _entries.Count - count);
        entries = entries[..count];
        if (descents > FewDescents)
            SortAll(entries);
        else if (descents > 0)
            InsertOutOfPlace(entries);
        return entries;
    }

    /// <summary>
    /// Most frames change the order of a few renderers, or add a few at the end. Each that is out of place then moves
    /// down to where it belongs, which costs far less than sorting them all again, unless a whole group has to move
    /// past many others.
    /// </summary>
    private static void InsertOutOfPlace(Span<Entry> entries)
    {
        var moved = 0;
        for (var i = 1; i < entries.Length; i++)
        {
            if (entries[i - 1].CompareTo(entries[i]) < 0)
                continue;

            var moving = entries[i];
            var place = entries[..i].BinarySearch(moving, default(Order));
            place = place < 0 ? ~place : place;
            entries[place..i].CopyTo(entries[(place + 1)..]);
            entries[place] = moving;
            moved += i - place;
            if (moved > MostMovesPerEntry * entries.Length)
            {
                SortAll(entries);
                return;
            }
        }
    }

    private static void SortAll(Span<Entry> entries) => entries.Sort(static (a, b) => a.CompareTo(b));

    private static bool Leaves(Renderer renderer)
    {
        renderer.IsQueued = renderer.IsActiveAndEnabled;
        return !renderer.IsQueued;
    }

    private readonly struct Order : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b) => a.CompareTo(b);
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
