using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Draws one triangle of each kind of batch that a camera's renderers may come to draw, in view or not: each shading
/// with its effect on and at rest, with the textures that they draw with, read for showing them larger than their
/// pixels and smaller, and with the camera's depth masks and without. Particle systems count with their particles'
/// sprites, before they have any. A graphics card that readies its code for a state when it first draws with it, as
/// the software renderer does, then does so here rather than in the frame that first shows it. The triangles are
/// transparent and a pixel across, so nothing changes on the screen.
/// </summary>
internal sealed class ShadingWarmUp(ResidentTextures textures, int texturesPerBatch)
{
    private readonly DrawList _lit = new(textures, texturesPerBatch, isLit: true);
    private readonly Dictionary<Kind, Batch> _kinds = [];
    private readonly List<Batch> _batches = [];
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public void Draw(IReadOnlyList<Renderer> renderers, IEnumerable<Camera> cameras, IGraphics graphics)
    {
        foreach (var camera in cameras)
        {
            var worldToClip = camera.View * camera.Projection;
            _lit.BeginCamera(camera.PixelRect, worldToClip);
            foreach (var renderer in renderers)
            {
                if (camera.CullingMask.Contains(renderer.SceneObject.Layer))
                    _lit.Add(renderer, everyKind: true);
            }

            _lit.EndCamera();
            foreach (ref readonly var batch in _lit.ToPass().Batches)
                AddKinds(batch);
            _lit.Clear();

            // Depth masks turn on the depth test for everything after them, but a camera draws them only while in view.
            DrawKinds(camera.PixelRect, graphics, withDepthMasks: false);
            if (_kinds.Keys.Any(kind => kind.Shading.Shader == Shader.DepthMask))
                DrawKinds(camera.PixelRect, graphics, withDepthMasks: true);
            _kinds.Clear();
        }
    }

    private void AddKinds(in Batch batch)
    {
        // Only the effect's values differ from one renderer to the next. At rest it draws as plain.
        var shading = batch.Shading;
        AddKind(batch with { Shading = shading with { Amount = MathF.Sign(shading.Amount), Band = default } });
        if (shading.Shader is Shader.Grayscale or Shader.HighlightBand)
            AddKind(batch with { Shading = new Shading(Shader.Plain, Masking: shading.Masking) });
    }

    /// <summary>Zoomed in or out, a batch may come to show its textures larger than their pixels or smaller.</summary>
    private void AddKind(in Batch batch)
    {
        foreach (var mayShrink in (ReadOnlySpan<bool>)[false, true])
        {
            var sized = batch with { IndexCount = 3, MayShrinkTextures = mayShrink };
            _kinds.TryAdd(new Kind(sized), sized);
        }
    }

    /// <summary>In clip space, over the viewport's bottom left pixel.</summary>
    private void DrawKinds(Rect viewport, IGraphics graphics, bool withDepthMasks)
    {
        if (_kinds.Count == 0)
            return;

        var pixel = new Vector2(2 / viewport.Width, 2 / viewport.Height);
        foreach (var stage in Enum.GetValues<DrawStage>())
        {
            foreach (var (kind, batch) in _kinds)
            {
                if (StageOf(kind.Shading) != stage || (stage == DrawStage.DepthMasks && !withDepthMasks))
                    continue;

                _batches.Add(batch with { FirstIndex = _indices.Count });
                _indices.AddRange([_vertices.Count, _vertices.Count + 1, _vertices.Count + 2]);
                _vertices.Add(new DrawVertex(new Vector3(-1, -1, 0), default, default, default, 0));
                _vertices.Add(new DrawVertex(new Vector3(-1 + (2 * pixel.X), -1, 0), default, default, default, 0));
                _vertices.Add(new DrawVertex(new Vector3(-1, -1 + (2 * pixel.Y), 0), default, default, default, 0));
            }
        }

        graphics.Draw(new CameraPass
        {
            Viewport = viewport,
            WorldToClip = Matrix4x4.Identity,
            Vertices = CollectionsMarshal.AsSpan(_vertices),
            Indices = CollectionsMarshal.AsSpan(_indices),
            Batches = CollectionsMarshal.AsSpan(_batches),
        });
        _batches.Clear();
        _vertices.Clear();
        _indices.Clear();
    }

    private static DrawStage StageOf(in Shading shading) =>
        shading.IsSpriteMask ? DrawStage.SpriteMasks
        : shading.Shader == Shader.DepthMask ? DrawStage.DepthMasks
        : DrawStage.Visible;

    /// <summary>What a batch is drawn with, apart from its triangles and the values of its effect.</summary>
    private readonly record struct Kind(Shading Shading, bool HasDistanceFields, bool MayShrinkTextures, string Textures)
    {
        public Kind(in Batch batch)
            : this(batch.Shading, batch.HasDistanceFields, batch.MayShrinkTextures, TexturesOf(batch))
        {
        }

        private static string TexturesOf(in Batch batch)
        {
            var handles = new int[batch.TextureCount];
            for (var slot = 0; slot < handles.Length; slot++)
                handles[slot] = batch.TextureAt(slot);
            return string.Join(',', handles);
        }
    }
}
