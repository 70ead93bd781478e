using Quillmar.Engine;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>Blurs what lies behind its windows, in step with the dimming.</summary>
public sealed class BlurWindowHolder : WindowsHolder
{
    [Authored] private readonly BlurRendererFeature? _blurFeature;

    private Tween? _blurring;

    public override GameTask PlayFadeIn()
    {
        BlurTo(1, FadeDuration, Ease.OutSine);
        return base.PlayFadeIn();
    }

    public override GameTask PlayFadeOut()
    {
        BlurTo(0, FadeDuration, Ease.OutSine);
        return base.PlayFadeOut();
    }

    public override GameTask PlayFadeIn(float duration, Ease ease)
    {
        BlurTo(1, duration, ease);
        return base.PlayFadeIn(duration, ease);
    }

    public override GameTask PlayFadeOut(float duration, Ease ease)
    {
        BlurTo(0, duration, ease);
        return base.PlayFadeOut(duration, ease);
    }

    public void SetBlur(float value)
    {
        _blurFeature?.Value = value;
        _blurFeature?.Enabled = value > 0;
    }

    // From the strength that it has: a holder also fades out with nothing open, as when the scene starts.
    private void BlurTo(float value, float duration, Ease ease)
    {
        _blurring?.Kill();
        var current = _blurFeature is { Enabled: true } blur ? blur.Value : 0;
        _blurring = Tween.Value(current, value, duration, SetBlur).SetEase(ease).SetLink(this);
    }
}
