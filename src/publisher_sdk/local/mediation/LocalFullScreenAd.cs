/*
 * Plays a loaded advertisement in a panel made from its template, and reports display, reward and
 * closing through events.
 */
using System;
using PellowSdk.Ads;
using Quillmar.Engine;

namespace PellowSdk.Local;

internal sealed class LocalFullScreenAd(LocalMediation mediation, string id, string template)
    : LocalAdUnit(mediation, id), IFullScreenAdUnit
{
    public event Action<MediationAdInfo>? Displayed;

    public event Action<MediationError>? DisplayFailed;

    public event Action? RewardReceived;

    public event Action? Hidden;

    /// <summary>Not while another is up, so that coming back to the window does not stack a second on it.</summary>
    public bool IsReady => IsLoaded && Mediation.Overlay is null;

    public void Show()
    {
        var canDisplay = IsReady && !Mediation.Failing.HasFlag(MediationSteps.Display);
        // Spent even if the display fails, so the caller must load again. IsReady depends on this,
        // so it is read first.
        IsLoaded = false;
        if (canDisplay)
            Play(LocalMediation.Instantiate<AdPanel>(template)).Forget();
        else
            DisplayFailed?.Invoke(new MediationError("DisplayFailed", "The advertisement cannot be shown."));
    }

    private async GameTask Play(AdPanel panel)
    {
        // Overlay is set before this returns, so handlers of Displayed already find every local
        // unit not ready.
        var closed = Mediation.Cover(panel);
        Displayed?.Invoke(new MediationAdInfo(Id, LocalMediation.NetworkName, Revenue: 0));
        await closed;
        if (panel.HasEarnedReward)
            RewardReceived?.Invoke();
        // Overlay is null again by now, so a handler can show another loaded unit at once.
        Hidden?.Invoke();
    }
}
