/*
 * Builds a flat, gradient-coloured mesh once and gives it to the object's mesh renderer. KeyTimes
 * supplies the rows in ascending order, Fill adds two vertices for each and joins it to the row
 * before, and Point decides which axis the gradient runs along.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>A rectangle shaded by a gradient, with a row of vertices at each of its keys.</summary>
public sealed class GradientMeshCreator : Component, IAfterLoad
{
    [Authored] private readonly float _width = 1;
    [Authored] private readonly float _height = 1;
    [Authored] private readonly bool _isVertical = true;
    [Authored] private readonly bool _reverse;
    [Authored] private readonly Gradient _gradient = Gradient.Between(new Color(1, 0, 0), new Color(0, 1, 0, 0.5f));
    [Authored] private readonly Anchor _anchor = Anchor.MiddleCenter;

    // Now, so that clones make their renderers in tree order.
    void IAfterLoad.OnAfterLoad() => SceneObject.GetOrAddComponent<MeshRenderer>();

    // Nothing can change the settings later, so the mesh is filled once.
    protected override void OnCreated()
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.SharedMaterial = Image.SharedDefaultMaterial;
        Fill(renderer.Mesh ??= new Mesh { Name = "Gradient Mesh" });
    }

    private void Fill(Mesh mesh)
    {
        var size = new Vector2(_width, _height);
        // Puts the pivot at the local origin: a size of (2, 1) with a pivot of (0.5, 0.5) starts
        // at (-1, -0.5).
        var rect = new Rect(-_anchor.ToPivot() * size, size);
        using var vertices = new VertexHelper();
        foreach (var time in KeyTimes())
        {
            var first = vertices.VertexCount;
            for (var side = 0; side < 2; side++)
            {
                // Only the position is mirrored. In reverse, the row for time 0.25 lies at 0.75
                // but keeps the colour of 0.25.
                var position = rect.Min + size * Point(_reverse ? 1 - time : time, side);
                vertices.AddVert(position.WithZ(0), _gradient.Evaluate(time), Point(time, side));
            }

            if (first == 0)
                continue;

            // The second row starts at vertex 2, giving triangles 0, 1, 2 and 1, 2, 3, which share
            // the edge from 1 to 2.
            vertices.AddTriangle(first - 2, first - 1, first);
            vertices.AddTriangle(first - 1, first, first + 1);
        }

        vertices.FillMesh(mesh, Bounds.FromRect(rect));
    }

    private Vector2 Point(float along, float across) => _isVertical ? new(across, along) : new(along, across);

    /// <summary>
    /// The set sorts the times and merges equal ones; 0 and 1 make the mesh span the whole
    /// rectangle. An alpha key almost at a colour key is dropped, as it would only add a sliver.
    /// </summary>
    private SortedSet<float> KeyTimes() =>
    [
        0,
        1,
        .. _gradient.ColorKeys.Select(key => key.Time),
        .. _gradient.AlphaKeys.Select(key => key.Time)
            .Where(time => !_gradient.ColorKeys.Any(key => Maths.Approximately(key.Time, time))),
    ];
}
