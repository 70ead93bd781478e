/*
 * Runs a timed sequence: once the box is on show, a delayed call starts PlayAndClose, which plays
 * the advertisement, pays the gift and closes the box. AdsService opens it when the player
 * returns.
 */
using System;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>Promises the returning player a gift, plays an advertisement, pays and closes, all by itself.</summary>
public sealed class FocusInterstitialMessageBox : InterstitialNotice, IIgnoresBackKey
{
    private const float ReadingSeconds = 2;

    [Authored] private readonly SdfText _amountText = null!;

    private Routine? _delayedCall;

    private static ResourceAdjustment Gift => Service.Configs.Require<InterstitialsConfig>().FocusLostReward;

    protected override GameTask OnOpenStart()
    {
        _amountText.Text = FormattableString.Invariant($"x{Gift.Amount}");
        return base.OnOpenStart();
    }

    protected override GameTask OnShowComplete()
    {
        // Counted from the end of the opening, so that the animation takes none of the reading
        // time.
        _delayedCall = DelayedCall.Run(ReadingSeconds, ShowInterstitial);
        return base.OnShowComplete();
    }

    protected override GameTask OnHideStart()
    {
        // A box hidden before the delay is over must not start an advertisement.
        DelayedCall.Stop(_delayedCall);
        return base.OnHideStart();
    }

    /// <summary>
    /// The gift is paid even if no advertisement could be shown, since PlayAndClose goes on after a
    /// failure.
    /// </summary>
    private void ShowInterstitial() => PlayAndClose(
        AdsService.InterstitialPlacement.FocusInterstitial,
        afterwards: () => Service.Data.Resources.Adjust(Gift, Source.InterstitialReward)).Forget();
}
