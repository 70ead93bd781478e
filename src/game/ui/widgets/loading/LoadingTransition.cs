using System;
using System.Globalization;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk;

/// <summary>The loading overlay with its progress bar. It is up while any <see cref="Scope"/> is open.</summary>
public sealed partial class LoadingTransition : Element, IRecyclable, IProgress<float>
{
    [Authored] private readonly FadeGroup _fadeGroup = null!;
    [Authored] private readonly ProgressBar _progressbar = null!;
    [Authored] private readonly SdfText _progressText = null!;
    [Authored] private readonly float _progressChangeDuration = 0.3f;
    [Authored] private readonly float _fadeDuration = 0.3f;

    private float _previousProgress;
    private Tween? _progressChangeTween;

    /// <summary>Null from the moment the overlay begins to fade out.</summary>
    public static LoadingTransition? Instance { get; private set; }

    /// <summary>The latest fade, in or out.</summary>
    public Tween FadeTween { get; private set; } = null!;

    /// <summary>An overlay that is already up stays on its layer.</summary>
    public static Scope Show(int layer)
    {
        if (!Instance.IsAlive())
        {
            var depth = CameraUtility.RequireCamera(layer, byObjectLayer: true).BeyondNearPlane(1).Z;
            Instance = Pooled.Take<LoadingTransition>();
            Instance.FadeIn(layer, depth);
        }

        return new Scope(Instance);
    }

    /// <summary>Disposing the last scope calls this.</summary>
    public static void Hide()
    {
        if (!Instance.IsAlive())
        {
            Log.Warning("LoadingTransition is not up, attempt to hide non-existing");
            return;
        }

        var overlay = Instance;
        Instance = null;
        overlay.FadeOut();
    }

    /// <summary>Moves the bar towards a value from 0 to 1, unless it already shows more.</summary>
    public void Report(float value)
    {
        if (value < _previousProgress)
            return;

        _progressChangeTween?.Kill();
        _progressChangeTween =
            Tween.Value(_previousProgress, value, _progressChangeDuration, ReportImmediately).SetLink(this);
    }

    private void ReportImmediately(float value)
    {
        _progressbar.Value = _previousProgress = value;
        _progressText.Text = string.Create(CultureInfo.InvariantCulture, $"{Maths.Clamp01(value) * 100:f0}%");
    }

    private void FadeIn(int layer, float depth)
    {
        SceneObject.SetLayer(layer);
        Tween.KillAll(this);
        _progressChangeTween?.Kill();
        CameraManager.AddCameraRequest(this);
        ReportImmediately(0);
        TakeClicks(true);
        Position = new Vector3(0, 0, depth);
        _fadeGroup.SetAlpha(0);
        FadeTween = _fadeGroup.Fade(1, _fadeDuration).SetTarget(this);

        // Made beside whatever the overlay covers for, so that its first frame does not wait for its pictures.
        Drawing.UploadTexturesAhead(SceneObject);
    }

    private void FadeOut()
    {
        Tween.KillAll(this, complete: true);
        _progressChangeTween?.Kill();
        // What it uncovers is ready, and answers from the first frame in which it shows through.
        TakeClicks(false);
        FadeTween = _fadeGroup.Fade(0, _fadeDuration).SetTarget(this).OnComplete(() =>
        {
            Recycler.Release(this);
            CameraManager.RemoveCameraRequest(this);
        });
    }

    private void TakeClicks(bool takes)
    {
        foreach (var shield in GetComponentsInChildren<BoxCollider2D>(includeInactive: true))
            shield.Enabled = takes;
    }
}
