using System;
using Quillmar.Engine;

namespace PellowSdk.Ads;

/// <summary>Serves advertisements from several networks. It calls back on the main thread.</summary>
public interface IMediationService
{
    /// <summary>Whether it comes with a way of asking the player for consent.</summary>
    bool HasSupportedCmp { get; }

    /// <summary>Nothing else may be asked of it before it has called back.</summary>
    void Initialize(string accountKey, Action onInitialized);

    IFullScreenAdUnit CreateInterstitial(string adUnitId);

    IFullScreenAdUnit CreateRewarded(string adUnitId);

    /// <summary>At the bottom centre of the screen, and hidden.</summary>
    IBannerAdUnit CreateBanner(string adUnitId, Color background);

    /// <summary>Opens the service's own screen for developers.</summary>
    void ShowDebugger();
}

public sealed record MediationError(string CodeName, string Message);

/// <param name="Revenue">In US dollars.</param>
public sealed record MediationAdInfo(string AdUnitId, string NetworkName, double Revenue);
