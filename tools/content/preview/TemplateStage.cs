using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>One template in front of a camera.</summary>
internal sealed class TemplateStage
{
    private static readonly Vector2 DesignArea = new(21.6f, 38.4f);

    private readonly PreviewOptions _options;
    private readonly SceneObject _subject;
    private readonly Camera _camera;
    private bool _isAimed;
    private int _frameToShow;

    public TemplateStage(Template template, PreviewOptions options)
    {
        _options = options;
        _camera = PreviewCamera.Create(options.Background);

        // What stretches over its parent finds the screen as the game would have it.
        var screen = (RectTransform)SceneObject.CreateRect("Screen").Transform;
        screen.Size = Screen.Size * UnitsPerPixel(DesignArea);
        _subject = template.Instantiate(screen);
        _subject.SetActive(true);
        _subject.GetComponent<ParticleSystem>()?.Play();
        Application.BeforeRender += BeforeRender;
    }

    public Transform Subject => _subject.Transform;

    /// <summary>Other frames are played but not drawn, which would take most of the time.</summary>
    public void ShowNextFrame() => _frameToShow = Time.Frame + 1;

    private static float UnitsPerPixel(Vector2 area) => Math.Max(area.X / Screen.Width, area.Y / Screen.Height);

    private void BeforeRender()
    {
        _camera.SceneObject.Hidden = Time.Frame != _frameToShow;
        if (Time.Frame == _frameToShow && !_isAimed)
            Aim();
    }

    /// <summary>Once only, so that the pictures of a strip can be compared.</summary>
    private void Aim()
    {
        _isAimed = true;
        var (center, area) = (_options.Center ?? Vector2.Zero, DesignArea / (_options.Zoom ?? 1));
        if (_options is { Center: null, Zoom: null } && SubjectBounds() is { } whole)
            (center, area) = (whole.Center.XY(), whole.Size.XY() * (_options.Times.Length > 1 ? 1.3f : 1.04f));
        _camera.Show(center, UnitsPerPixel(area));
    }

    private Bounds? SubjectBounds()
    {
        var parts = _subject.GetComponentsInChildren<Renderer>()
            .Where(renderer => renderer.Enabled && !renderer.SceneObject.HiddenInHierarchy)
            .Select(renderer => renderer.Bounds)
            .Where(bounds => bounds.Size.XY() != Vector2.Zero)
            .ToList();
        return parts.Count > 0 ? parts.Aggregate((a, b) => a.Union(b)) : null;
    }
}
