/*
 * Extends the currency item with a stripe of light driven through a material property:
 * SetupRefresh hides the stripe and places the icon, and PlayShine adds the sweep to the inherited
 * highlight. Items without a shine image keep the inherited highlight alone.
 */
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>A booster pack, whose picture a stripe of light sweeps now and then.</summary>
public class MixedBoosterGridPanelItem : CurrencyGridPanelItem
{
    private const float HiddenShineOffset = -1.5f;
    private const float ShineStart = 0.5f;
    private const float ShineFade = 0.1f;

    private static readonly int HighlightOffsetPropertyId = MaterialProperty.HighlightOffset;

    [Authored] private readonly float _refreshableYPosition;
    [Authored] private readonly float _nonRefreshableYPosition;
    [Authored] private readonly Curve _shineCurve = Curve.Linear;
    [Authored] private readonly float _shineDuration;

    public override void PlayShine()
    {
        base.PlayShine();
        if (Shine is not { } shine)
            return;

        // The steps run one after another, half a second after the call: a fade of 0.1 seconds,
        // the sweep along the curve for the authored duration, then another fade.
        new Sequence().SetupLink(SceneObject)
            .Append(shine.TweenFade(0.3f, ShineFade))
            .Append(_shineCurve.DoCurve(
                _shineDuration, offset => shine.RenderMaterial.SetFloat(HighlightOffsetPropertyId, offset)))
            .Append(shine.TweenFade(0.4f, ShineFade))
            .SetDelay(ShineStart);
    }

    protected override void SetupRefresh()
    {
        base.SetupRefresh();
        if (Shine is { } shine)
        {
            // Zero alpha and an offset of -1.5 keep the stripe out of sight until PlayShine runs.
            shine.SetAlpha(0);
            shine.RenderMaterial.SetFloat(HighlightOffsetPropertyId, HiddenShineOffset);
        }

        // A pack that shows what is left of it sits lower, under the counter.
        Icon.Transform.SetLocalPositionY(SlotConfig.IsRefreshable ? _refreshableYPosition : _nonRefreshableYPosition);
    }
}
