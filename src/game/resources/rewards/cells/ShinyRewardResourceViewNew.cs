/*
 * Adds an optional shine image over the reward icon. SetData gives it the icon's sprite and hides
 * it, PlayShine fades it in while moving the highlight, and HideShine fades it out. A cell without
 * the image skips all of this.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A reward whose icon a stripe of light can sweep.</summary>
public class ShinyRewardResourceViewNew : BaseRewardResourceView
{
    private const float ShineAlpha = 0.4f;
    private const float FadeDuration = 0.2f;

    private static readonly int HighlightOffsetPropertyId = MaterialProperty.HighlightOffset;

    [Authored] private readonly Image? _shine;
    [Authored] private readonly float _shineDuration;
    [Authored] private readonly Curve _shineCurve = Curve.Linear;

    public override async GameTask SetData(ResourceAdjustment adjustment, bool outlined)
    {
        // The base call awaits the loading of this same sprite, so the next line can get it
        // without awaiting.
        await base.SetData(adjustment, outlined);
        _shine?.Sprite = adjustment.Resource.GetSprite(outlined);
        _shine?.SetAlpha(0);
    }

    /// <summary>
    /// Join runs the sweep alongside the fade-in, not after it. The result is null without a shine
    /// image, so callers must allow for that.
    /// </summary>
    public Tween? PlayShine() => _shine is not { } shine ? null : new Sequence().SetupLink(SceneObject)
        .Append(shine.TweenFade(ShineAlpha, FadeDuration))
        .Join(_shineCurve.DoCurve(
            _shineDuration, offset => shine.RenderMaterial.SetFloat(HighlightOffsetPropertyId, offset)));

    public void HideShine() => _shine?.TweenFade(0, FadeDuration);
}
