using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Darkens the view but for holes, which close in on their points and pulse. One shows at a time.</summary>
public sealed partial class SimpleMaskView : Element, IRecyclable, IReleasable
{
    private static SimpleMaskView? _instance;

    /// <summary>Counts shows and hides, so that a show that had to wait can tell that it has been overtaken.</summary>
    private static int _requests;

    [Authored] private readonly SpriteRenderer _spriteRenderer = null!;

    /// <summary>Copied for each hole: a template of its own, or an inactive child.</summary>
    [Authored] private readonly SpriteMask _spriteMask = null!;

    /// <summary>Only its alpha counts.</summary>
    [Authored] private readonly Color _defaultColor = new(0, 0, 0, 0.7f);

    [Authored] private readonly float _showDuration = 0.3f;
    [Authored] private readonly float _hideDuration = 0.3f;
    [Authored] private readonly float _loopDuration = 0.6f;

    private readonly List<(SelectAreaParams Area, Transform Container)> _containers = [];
    private Tween? _fadeOut;

    /// <summary>An overlay that is up is hidden first. A later show or hide in that time cancels this one.</summary>
    /// <returns>The fade-in.</returns>
    public static async GameTask<Tween> Show(SelectAreaParams selectAreaParams, int layer) =>
        (await PrepareInstance(parent: null, selectAreaParams, layer))?.ShowInstance() ?? Finished();

    /// <returns>The fade-out: the running one if there is one, and a finished tween if no overlay is up.</returns>
    public static Tween Hide()
    {
        _requests++;
        return _instance.IsAlive() ? _instance.HideInstance() : Finished();
    }

    /// <returns>The overlay, placed but not yet shown; null if a later show or hide has overtaken this call.</returns>
    public static async GameTask<SimpleMaskView?> PrepareInstance(
        Transform? parent, SelectAreaParams selectAreaParams, int layer)
    {
        var hiding = Hide();
        var request = _requests;
        await hiding;
        if (request != _requests)
            return null;

        var overlay = _instance = Pooled.Take<SimpleMaskView>();
        if (parent is not null)
            overlay.SetupToParent(parent);
        overlay.Position2D = Vector2.Zero;
        overlay.Init(selectAreaParams);
        overlay.SceneObject.SetLayer(layer);
        overlay.Transform.SetPosition(z: CameraUtility.GetNearClipPlanePosition(overlay.SceneObject));
        return overlay;
    }

    public void Init(params IEnumerable<SelectAreaParams> areas)
    {
        foreach (var area in areas)
            AddArea(area);
    }

    public void AddArea(SelectAreaParams area)
    {
        var container = new SceneObject("MaskContainer", Transform).Transform;
        container.SetLocalScaleXY(area.StartScale).SetPosition(area.Position);
        var hole = SceneObject.Instantiate(_spriteMask, container);
        hole.Transform.SetLocalScaleXY(area.Radius).LocalPosition = Vector3.Zero;
        hole.SceneObject.SetLayer(SceneObject.Layer).SetActive(true);
        _containers.Add((area, container));
    }

    public Tween ShowInstance()
    {
        foreach (var (area, container) in _containers)
        {
            Resize(container, area.MinScale, _showDuration).SetEase(Ease.OutSine).OnComplete(() =>
                Resize(container, area.MaxScale, _loopDuration)
                    .SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo));
        }

        return _spriteRenderer.TweenFade(_defaultColor.A, _showDuration);
    }

    public Tween HideInstance()
    {
        if (_fadeOut is { IsPlaying: true })
            return _fadeOut;

        foreach (var (area, container) in _containers)
        {
            Tween.KillAll(container);
            Resize(container, area.StartScale, _hideDuration);
        }

        Tween.KillAll(_spriteRenderer);
        return _fadeOut = _spriteRenderer.TweenFade(0, _hideDuration).OnComplete(() => Recycler.Release(this));
    }

    void IReleasable.OnReleased()
    {
        foreach (var (_, container) in _containers)
            container.SceneObject.Destroy();
        _containers.Clear();
        _instance = null;
    }

    private static Tween<Vector3> Resize(Transform container, float scale, float duration) =>
        container.TweenScaleXY(scale, duration).SetTarget(container);

    private static Sequence Finished()
    {
        var nothing = new Sequence();
        nothing.Complete();
        return nothing;
    }
}
