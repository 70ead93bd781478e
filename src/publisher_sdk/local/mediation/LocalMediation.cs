/*
 * Creates the local ad units and keeps the one overlay that may cover the window. Full-screen
 * units and the debugger both go through Cover, which holds Overlay until the player closes them;
 * the units read it to tell whether they are ready. Failing simulates trouble and is read at each
 * step, so a change also reaches units made earlier.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using PellowSdk.Ads;
using Quillmar.Engine;

namespace PellowSdk.Local;

/// <summary>Stands in for a mediation service with the game's own pictures, drawn over everything else.</summary>
public sealed class LocalMediation : IMediationService
{
    /// <summary>How long a load takes.</summary>
    public const float LoadSeconds = 0.5f;

    internal const string NetworkName = "local";

    /// <summary>
    /// Kept for the debugger's list.
    /// </summary>
    private readonly List<LocalAdUnit> _units = [];

    public MediationSteps Failing { get; set; }

    public bool HasSupportedCmp => false;

    /// <summary>What covers the window now, if anything does.</summary>
    public AdOverlay? Overlay { get; private set; }

    public void Initialize(string accountKey, Action onInitialized) => ReportReady(onInitialized).Forget();

    public IFullScreenAdUnit CreateInterstitial(string adUnitId) =>
        Keep(new LocalFullScreenAd(this, adUnitId, "ads/Interstitial"));

    public IFullScreenAdUnit CreateRewarded(string adUnitId) =>
        Keep(new LocalFullScreenAd(this, adUnitId, "ads/Rewarded"));

    public IBannerAdUnit CreateBanner(string adUnitId, Color background)
    {
        var banner = Keep(new LocalBanner(this, adUnitId, background));
        // The answer comes half a second later, which leaves the caller time to subscribe to the
        // events.
        banner.Load();
        return banner;
    }

    public void ShowDebugger()
    {
        if (Overlay is not null)
            return;

        var debugger = Instantiate<MediationDebugger>("ads/Debugger");
        // Evaluated anew at each call, so the text follows the units and Failing as they change.
        debugger.Report = () =>
            string.Join('\n', _units.Select(unit => $"{unit.Id}: {unit.State}").Append($"Failing: {Failing}"));
        // Covering the window also keeps full-screen advertisements from being ready while the
        // debugger is open.
        Cover(debugger).Forget();
    }

    internal static T Instantiate<T>(string template)
        where T : Component
    {
        var instance = ContentLibrary.Borrow<Template>(template).Instantiate();
        instance.KeepAcrossScenes();
        return instance.RequireComponent<T>();
    }

    /// <summary>Ends when the player has closed it.</summary>
    internal async GameTask Cover(AdOverlay overlay)
    {
        Overlay = overlay;
        await overlay.Closed;
        Overlay = null;
    }

    private async GameTask ReportReady(Action onInitialized)
    {
        // Clearing the flag later lets a held-up start go through.
        await GameTask.WaitWhile(() => Failing.HasFlag(MediationSteps.Initialize));
        onInitialized();
    }

    private T Keep<T>(T unit)
        where T : LocalAdUnit
    {
        _units.Add(unit);
        return unit;
    }
}
