using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>The place in the scene where one family of windows lives.</summary>
public class WindowsHolder : Component
{
    [Authored] private readonly WindowAssetReference[]? _windows;
    [Authored] private readonly Ease _fadeEase = Ease.Linear;

    /// <summary>What lies behind the windows, with the colour that it has when faded in.</summary>
    [Authored] private Image _fade = null!;

    [Authored] private SceneObject _blocker = null!;
    [Authored] private Transform _root = null!;

    private SceneObject _fadedSubstrate = null!;
    private float _fadeAlpha;
    private Tween? _fading;

    public IReadOnlyList<WindowAssetReference> Windows => _windows ?? [];

    [Authored]
    public int Layer { get; private set; }

    /// <summary>Holds the windows that are loaded but not shown. They stay active there, so it must be hidden.</summary>
    [Authored]
    public Transform Pool { get; private set; } = null!;

    [Authored]
    protected float FadeDuration { get; private set; } = 0.2f;

    public virtual void Init(int layer, SceneObject blocker, Image fadedImage, Transform root) =>
        (Layer, _blocker, _fade, _root) = (layer, blocker, fadedImage, root);

    public virtual GameTask PlayFadeIn() => FadeIn(FadeDuration, _fadeEase);

    public virtual GameTask PlayFadeOut() => FadeOut(FadeDuration, _fadeEase);

    public virtual GameTask PlayFadeIn(float duration, Ease ease) => FadeIn(duration, ease);

    public virtual GameTask PlayFadeOut(float duration, Ease ease) => FadeOut(duration, ease);

    public void EnableBlocker(bool active) => _blocker.SetActive(active);

    public void MoveToPool(View view) => view.Transform.SetParent(Pool);

    public void MoveToActive(View view)
    {
        view.Transform.SetParent(_root);
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreated()
    {
        _fadeAlpha = _fade.Color.A;
        _fadedSubstrate = _fade.SceneObject;
        EnableBlocker(false);
    }

    private GameTask FadeIn(float duration, Ease ease)
    {
        _fadedSubstrate.SetActive(true);
        return FadeTo(_fadeAlpha, duration, ease).ToTask();
    }

    private GameTask FadeOut(float duration, Ease ease) =>
        FadeTo(0, duration, ease).OnComplete(() => _fadedSubstrate.SetActive(false)).ToTask();

    private Tween FadeTo(float alpha, float duration, Ease ease)
    {
        // A fade-out that ran on would switch the substrate off under a newer window.
        _fading?.Kill();
        return _fading = _fade.SetAlpha(alpha, duration).SetEase(ease);
    }
}
