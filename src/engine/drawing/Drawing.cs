using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Draws the frame: each camera in the order of its depth, with the renderers that it sees.</summary>
public static class Drawing
{
    private static readonly List<Camera> Cameras = [];
    private static readonly List<DrawList> Lists = [];
    private static IGraphics? _graphics;
    private static bool _isUnloadingOutsideScenes;

    /// <summary>The full-screen passes between cameras.</summary>
    public static List<ScreenBlur> Blurs { get; } = [];

    public static FrameStatistics LastFrame { get; private set; }

    internal static RenderQueue Queue { get; } = new();

    /// <summary>Null without a graphics facility.</summary>
    internal static ResidentTextures? Textures { get; private set; }

    internal static void Start()
    {
        _graphics = Application.FindFacility<IGraphics>();
        if (_graphics is null)
            return;

        Textures = new ResidentTextures(_graphics);
        Lists.Clear();
    }

    /// <summary>
    /// Uploads now what every renderer under the object draws with, hidden and inactive ones too, so that none of them
    /// stalls a frame when it first comes into view. For use behind a loading screen.
    /// </summary>
    public static void PreloadTextures(SceneObject root)
    {
        foreach (var texture in TexturesUnder(root))
            texture.Preload();
    }

    /// <summary>
    /// Draws at once, unseen, a triangle of each kind that the enabled renderers under the object may come to draw
    /// with, effects on and at rest, so that a graphics card that readies its code for a state as it first draws with
    /// it, as the software renderer does, does so now and not in the frame that first shows it. For the last step
    /// behind a loading screen. It uploads what they draw with, and waits for what is still being made ahead.
    /// </summary>
    public static void DrawEachKindOnce(SceneObject root)
    {
        if (_graphics is null || Textures is null || Application.IsPaused)
            return;

        var renderers = root.GetComponentsInChildren<Renderer>().Where(renderer => renderer.IsActiveAndEnabled).ToList();
        var cameras = Camera.All.Where(camera =>
            !camera.SceneObject.HiddenInHierarchy && camera.PixelWidth > 0 && camera.PixelHeight > 0);
        // Made afresh each time: its lists hold every vertex that a location has, seen or not, and are not kept.
        new ShadingWarmUp(Textures, _graphics.TexturesPerBatch).Draw(renderers, cameras, _graphics);
    }

    /// <summary>
    /// Begins to upload, on a thread of the graphics facility's own, the large pictures that the renderers under the
    /// object draw with and the graphics card lacks. For a loading screen's early steps, so that the upload runs beside
    /// the steps after them; the first frame that draws one waits for what is left of it.
    /// </summary>
    public static void UploadTexturesAhead(SceneObject root)
    {
        foreach (var texture in TexturesUnder(root))
            texture.UploadAhead();
    }

    /// <summary>As <see cref="UploadTexturesAhead(SceneObject)"/>, for every object of a scene.</summary>
    public static void UploadTexturesAhead(Scene scene)
    {
        foreach (var root in scene.Roots)
            UploadTexturesAhead(root);
    }

    /// <summary>
    /// Frees the graphics memory of what the renderers under one object draw with, but for what those under another
    /// draw with too. For a screen that stays open out of sight; whatever is drawn again is uploaded again.
    /// </summary>
    public static void UnloadTextures(SceneObject root, SceneObject keeping) => UnloadTextures(TexturesUnder(root), keeping);

    /// <summary>As <see cref="UnloadTextures(SceneObject, SceneObject)"/>, for textures gathered before.</summary>
    public static void UnloadTextures(IEnumerable<Texture> textures, SceneObject keeping)
    {
        var kept = TexturesUnder(keeping).ToHashSet();
        foreach (var texture in textures)
        {
            if (!kept.Contains(texture))
                texture.Unload();
        }
    }

    /// <summary>
    /// Once this frame is drawn, frees the graphics memory of the pictures that no renderer in a loaded scene draws
    /// with, shown or not, and that the frame did not draw: those that only a cache of assets still holds, as a screen
    /// that has closed leaves them. For a screen that has just opened; whatever is drawn again is uploaded again.
    /// </summary>
    public static void UnloadTexturesOutsideScenes() => _isUnloadingOutsideScenes = true;

    internal static void DrawFrame()
    {
        LastFrame = default;
        if (_graphics is null || Textures is null || Application.IsPaused)
            return;

        Textures.TakeMade();
        Textures.Sweep();
        CollectCameras();
        var queue = Queue.Sort();
        PrepareGlyphs(queue);
        Textures.UploadChanged();

        // What each camera sees is gathered before the graphics card is asked to draw any of it: until then it may
        // still be drawing the frame before.
        for (var i = 0; i < Cameras.Count; i++)
            Gather(Cameras[i], queue, ListFor(i, Textures, _graphics));

        _graphics.BeginFrame(Screen.Width, Screen.Height);
        if (Cameras is not [{ Background: not null } first, ..] || first.PixelRect != Screen.SafeArea)
            _graphics.Clear(Screen.SafeArea, Color.Black);

        for (var i = 0; i < Cameras.Count; i++)
        {
            DrawCamera(Cameras[i], Lists[i], _graphics);
            BlurAfter(Cameras[i], _graphics);
        }

        if (_isUnloadingOutsideScenes)
        {
            _isUnloadingOutsideScenes = false;
            Textures.ReleaseAllBut(Scenes.AllRoots.Where(root => !root.IsDoomed).SelectMany(TexturesUnder).ToHashSet());
        }

        LastFrame = LastFrame with { Uploads = Textures.Uploads, TextureBytes = Textures.Bytes };
        Textures.Uploads = 0;
        Cameras.Clear();
    }

    /// <summary>What the sprite and mesh renderers under an object draw with, hidden and inactive ones too.</summary>
    public static IEnumerable<Texture> TexturesUnder(SceneObject root) => Textures is null
        ? []
        : root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(renderer => renderer.Sprite?.Texture)
            .Concat(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Texture))
            .Concat(root.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
                .SelectMany(particles => particles.Sprites, (_, sprite) => sprite.Texture))
            .OfType<Texture>()
            .Distinct();

    /// <summary>Every text's new glyphs go into the atlas before the first draw, seen or not, so none waits for a draw.</summary>
    private static void PrepareGlyphs(ReadOnlySpan<RenderQueue.Entry> queue)
    {
        foreach (ref readonly var entry in queue)
        {
            if (entry.Renderer is SdfText text)
                Log.Guard(text, static text => text.GatherMissingGlyphs());
        }

        SdfText.AddGatheredGlyphs();
    }

    private static void CollectCameras()
    {
        Cameras.Clear();
        foreach (var camera in Camera.All)
        {
            if (camera.SceneObject.HiddenInHierarchy || camera.PixelWidth <= 0 || camera.PixelHeight <= 0)
                continue;

            var place = Cameras.Count;
            while (place > 0 && Cameras[place - 1].Depth > camera.Depth)
                place--;
            Cameras.Insert(place, camera);
        }
    }

    private static DrawList ListFor(int camera, ResidentTextures textures, IGraphics graphics)
    {
        while (Lists.Count <= camera)
            Lists.Add(new DrawList(textures, graphics.TexturesPerBatch));
        return Lists[camera];
    }

    private static void Gather(Camera camera, ReadOnlySpan<RenderQueue.Entry> queue, DrawList list)
    {
        var worldToClip = camera.View * camera.Projection;
        var renderers = 0;
        list.BeginCamera(camera.PixelRect, worldToClip);
        foreach (ref readonly var entry in queue)
        {
            if ((entry.Layer & camera.CullingMask).IsEmpty || !IsInView(entry.Renderer.CullingBounds, worldToClip))
                continue;

            list.Add(entry.Renderer);
            renderers++;
        }

        list.EndCamera();
        LastFrame = LastFrame with { Renderers = LastFrame.Renderers + renderers };
    }

    private static void DrawCamera(Camera camera, DrawList list, IGraphics graphics)
    {
        if (camera.Background is { } background)
            graphics.Clear(camera.PixelRect, background);

        var pass = list.ToPass();
        if (!pass.Batches.IsEmpty)
            graphics.Draw(pass);

        LastFrame = LastFrame with
        {
            Triangles = LastFrame.Triangles + pass.Indices.Length / 3,
            DrawCalls = LastFrame.DrawCalls + pass.Batches.Length,
        };
        list.Clear();
    }

    /// <summary>Tests a box against the planes -w ≤ x, y, z ≤ w, with the greatest w that the box reaches.</summary>
    private static bool IsInView(Bounds bounds, in Matrix4x4 worldToClip)
    {
        var center = Vector4.Transform(bounds.Center, worldToClip);
        var reach = Vector4.Abs(worldToClip.X * bounds.Extents.X)
            + Vector4.Abs(worldToClip.Y * bounds.Extents.Y)
            + Vector4.Abs(worldToClip.Z * bounds.Extents.Z);
        return Vector3.LessThanOrEqualAll((Vector4.Abs(center) - reach).AsVector3(), new Vector3(center.W + reach.W));
    }

    private static void BlurAfter(Camera camera, IGraphics graphics)
    {
        foreach (var blur in Blurs)
        {
            var deviation = blur.DeviationIn(camera.PixelRect);
            if (deviation != Vector2.Zero && LastCameraOf(blur.TargetLayers) == camera)
                graphics.Blur(camera.PixelRect, deviation);
        }
    }

    private static Camera? LastCameraOf(LayerMask layers)
    {
        for (var i = Cameras.Count - 1; i >= 0; i--)
        {
            if (layers == LayerMask.Everything || !(Cameras[i].CullingMask & layers).IsEmpty)
                return Cameras[i];
        }

        return null;
    }
}
