/*
 * Decides when the banner and the interstitials may show, and starts neither once the no-ads offer
 * is owned. OnRegistered subscribes to the events, asks for the first loads, and puts the banner
 * and the focus break off until their features unlock. When the application regains focus,
 * OnFocusChanged may open a notice box, which in turn calls ShowInterstitial. While that box
 * lives, _focusBreakContext is set and keeps a second break from starting.
 */
using System;
using PellowSdk.Ads;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Tutorial;
using Vesk.UI;

namespace Vesk;

/// <summary>Decides when advertisements may appear. The store's no-ads offer ends all but the rewarded ones.</summary>
public sealed partial class AdsService : Service
{
    private BannerPlacement _bannerPlacement;
    private IContext? _focusBreakContext;

    /// <summary>Raised before <see cref="IsBannerShown"/> has the new value.</summary>
    public event Action<bool>? BannerShownStateChanged;

    /// <summary>Whether the game wants the banner on screen. Offline it is not there yet.</summary>
    public bool IsBannerShown
    {
        get;
        private set
        {
            // Setting the same value raises nothing, so the repeated ShowBanner from
            // OnAdsInitialized is silent.
            if (field != value)
                BannerShownStateChanged?.Invoke(value);
            field = value;
        }
    }

    public bool NoAdsPurchased => Data.Store.NoAdsPurchased;

    private static AdsManager Ads => AdsManager.Instance;

    public override GameTask OnRegistered(Progresses progresses)
    {
        Data.Store.NoAdsWasPurchased += OnNoAdsPurchased;
        Ads.OnInitialized += OnAdsInitialized;
        Ads.LoadIntestitial();
        Ads.LoadReward();
        OnceUnlocked(FeatureType.Banner, () => ShowBanner(BannerPlacement.Default));
        OnceUnlocked(FeatureType.InterstitialFocusLost, () =>
        {
            // Checked at the unlock, which may come long after registration, with the purchase
            // made in between.
            if (!NoAdsPurchased)
                MainThreadHelper.ApplicationFocusChanged += OnFocusChanged;
        });
        return GameTask.Completed;
    }

    public void ShowBanner(BannerPlacement placement)
    {
        if (NoAdsPurchased)
            return;

        // Kept so that OnAdsInitialized can ask for the same placement again.
        _bannerPlacement = placement;
        IsBannerShown = true;
        Ads.ShowBanner(placement.ToString());
    }

    public void HideBanner()
    {
        IsBannerShown = false;
        Ads.DestroyBanner();
    }

    /// <summary>Ends when it has been closed or has failed to display, and at once if there is none to show.</summary>
    public async GameTask ShowInterstitial(InterstitialPlacement placement)
    {
        if (NoAdsPurchased || !Ads.IsInterstitialLoaded)
            return;

        // Whichever event comes first ends the wait; TrySetResult ignores a later one.
        var ended = new CompletionSource();
        void OnHidden() => ended.TrySetResult();
        void OnFailed(AdsFailInfo info) => ended.TrySetResult();

        // Subscribed before the show, so that an event raised during the call is not missed.
        Ads.OnInterstitialHidden += OnHidden;
        Ads.OnInterstitialDisplayFailedEvent += OnFailed;
        try
        {
            Ads.ShowInterstitial(placement.ToString());
            await ended.Task;
        }
        finally
        {
            Ads.OnInterstitialHidden -= OnHidden;
            Ads.OnInterstitialDisplayFailedEvent -= OnFailed;
            // Runs after a failure too: without a fresh load the check at the top would turn the
            // next interstitial away.
            Ads.LoadIntestitial();
        }
    }

    private static void OnceUnlocked(FeatureType feature, Action action)
    {
        var features = Services.Require<FeatureUnlockService>();
        if (features.IsUnlocked(feature))
            action();
        else
            features.AddListener(feature, OnUnlocked);

        void OnUnlocked()
        {
            // Removed before the action runs, so that one unlock runs it once.
            features.RemoveListener(feature, OnUnlocked);
            action();
        }
    }

    private void OnAdsInitialized()
    {
        if (IsBannerShown)
            ShowBanner(_bannerPlacement);
    }

    private void OnNoAdsPurchased()
    {
        HideBanner();
        // Does nothing if the handler was never added, as when the feature is still locked.
        MainThreadHelper.ApplicationFocusChanged -= OnFocusChanged;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        // Only a return to the game counts, not the loss of focus, and only with no message open,
        // no break under way, an advertisement ready and no tutorial running.
        if (hasFocus && MessageManager.IsStackEmpty && _focusBreakContext is null && Ads.IsInterstitialLoaded
            && Services.Get<TutorialService>() is not { IsRunning: true })
        {
            TakeFocusBreak().Forget();
        }
    }

    private async GameTask TakeFocusBreak()
    {
        try
        {
            // No longer than the notice is on show: a box that covers it could never be answered.
            using (new BlockerScope(LayerManager.GetLayer<FocusInterstitialMessageBox>()))
            {
                _focusBreakContext = MessageManager.Open<FocusInterstitialMessageBox>();
                await _focusBreakContext.WaitForHideStart();
            }

            // Input is free again by now, but the break lasts until the box has fully closed.
            await _focusBreakContext.WaitForCloseComplete();
        }
        finally
        {
            // Cleared even after an exception, or no later return could start a break.
            _focusBreakContext = null;
        }
    }
}
