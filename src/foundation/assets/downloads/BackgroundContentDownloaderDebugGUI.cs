/*
 * Shows the background downloader's progress and locations as text on a dark panel, drawn by a
 * camera of its own. The first use of Show creates the persistent instance, which builds camera,
 * panel and label once as child objects. Each late update copies _show to them and, while it is
 * set, rebuilds the text and fits the panel to it.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Lists what the background downloader is doing, over everything else.</summary>
public sealed class BackgroundContentDownloaderDebugGUI : Component
{
    private const float Height = 1000;
    private const float TopSpace = 100;
    private const float Margin = 8;
    private const int OverlayLayer = 31;

    // Far behind the game's cameras, so that only the overlay's own sees it.
    private static readonly Vector3 Place = new(0, 0, -5000);
    private static BackgroundContentDownloaderDebugGUI? _instance;

    private bool _show;
    private Camera _camera = null!;
    private SpriteRenderer _box = null!;
    private SdfText _label = null!;

    /// <summary>
    /// Creates the object again if the former one was destroyed. Merely reading Show goes through
    /// here too.
    /// </summary>
    public static BackgroundContentDownloaderDebugGUI Instance => _instance.IsAlive()
        ? _instance
        : _instance = Persistent.Create<BackgroundContentDownloaderDebugGUI>(
            $"[Singleton]{nameof(BackgroundContentDownloaderDebugGUI)}");

    public static bool Show
    {
        get => Instance._show;
        set => Instance._show = value;
    }

    public static BackgroundContentDownloader Downloader => Assets.DownloadManager.BackgroundContentDownloader;

    protected override void OnCreated()
    {
        Transform.Position = Place;
        _camera = AddPart<Camera>();
        (_camera.Depth, _camera.OrthographicSize, _camera.FarClip) = (float.MaxValue, Height / 2, 10);
        _camera.CullingMask = LayerMask.Of(OverlayLayer);

        _box = AddPart<SpriteRenderer>();
        // One pixel at one pixel per unit makes a unit square, so its scale is its size in world
        // units. The pivot at the upper left lets it grow right and down.
        _box.Sprite = new Sprite(Texture.White, new PixelRegion(0, 0, 1, 1), pivot: Vector2.UnitY, pixelsPerUnit: 1);
        _box.Color = Color.Black.WithAlpha(0.6f);

        _label = AddPart<SdfText>();
        (_label.FontSize, _label.ShrinkToFit, _label.SortingOrder) = (18, false, 1);
        (_label.Alignment, _label.Pivot) = (TextAnchor.UpperLeft, Vector2.UnitY);
    }

    protected override void OnLateUpdate()
    {
        // Only the parts are switched off; this component keeps updating and so notices when _show
        // is set again.
        _camera.Enabled = _box.Enabled = _label.Enabled = _show;
        if (!_show)
            return;

        var lines = Downloader.Locations.Select(location => location.PrimaryKey);
        if (Downloader.Progress is { } progress)
            lines = lines.Prepend($"{progress.Key}   {progress.Value * 100:F1}%");

        var width = Height * _camera.Aspect;
        // With an aspect of 1.6 the view is 1600 wide and the corner lies at (-800, 400), 100
        // below the top edge.
        var corner = new Vector3(-width / 2, Height / 2 - TopSpace, 1);
        (_label.Text, _label.Size) = (string.Join('\n', lines), new Vector2(width - 2 * Margin, 0));
        _label.Transform.LocalPosition = corner + new Vector3(Margin, -Margin, 0);
        _box.Transform.LocalPosition = corner;
        // Comes after the text and its width are set, because the preferred height depends on
        // both.
        _box.Transform.SetLocalScaleXY(width, _label.PreferredHeight + 2 * Margin);
    }

    private T AddPart<T>()
        where T : Component, new() =>
            new SceneObject(typeof(T).Name, Transform) { Layer = OverlayLayer }.AddComponent<T>();
}
