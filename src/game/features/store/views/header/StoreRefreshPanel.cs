/*
 * Shows a countdown from the store's refresh timer, and a button with the number of refreshes used
 * for one category against the daily limit. SetData binds the panel to a category and subscribes
 * it to the timer, the store, the locale and the button. A tap runs Refresh, which shows the
 * advertisement and reports the use to the store if it was earned. Unload drops the same handlers,
 * and _isSubscribed makes a repeated call harmless.
 */
using System;
using PellowSdk.Analytics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>The time to the store's next day, and a button that renews a category's offers for an advertisement.</summary>
public sealed class StoreRefreshPanel : ListElement, IUnloadable
{
    private static readonly RewardedOffer Offer =
        new(Ads.Placement.RefreshStore, AdsService.RewardedVideoPlacement.RefreshStore);

    [Authored] private readonly SdfText _timerText = null!;
    [Authored] private readonly Button _refreshButton = null!;
    [Authored] private readonly SdfText _refreshAmountText = null!;
    [Authored] private readonly LocalizedString _refreshInText = new("");
    [Authored] private readonly LocalizedString _refreshNowText = new("");
    [Authored] private readonly Image _buttonImage = null!;
    [Authored] private readonly Sprite? _activeButtonSprite;
    [Authored] private readonly Sprite? _inactiveButtonSprite;
    [Authored] private readonly Color _activeButtonColor = Color.Black;
    [Authored] private readonly Color _inactiveButtonColor = Color.Black;

    private StoreCategory _storeCategory;
    private Timer? _timer;
    private bool _isSubscribed;
    private bool _isRefreshing;

    private static Store Store => Service.Data.Store;

    private static int Limit => Service.Configs.Require<StoreConfig>().Settings.DailyADRefreshLimit;

    public void SetData(StoreCategory category)
    {
        _storeCategory = category;
        Offer.Report(PellowOfferStates.Shown);
        // The panel can be given another category without an unload between; dropping the old
        // handlers first keeps a tap or tick from being handled twice.
        Unsubscribe();
        ListenToTimer();
        Localization.LocaleChanged += OnLocaleChanged;
        _refreshButton.Click += OnRefreshClicked;
        UpdateRefreshButton();
        Store.CategoryCooldownCompleted += OnCategoryCooldownCompleted;
        Store.StoreResetCompleted += OnStoreResetCompleted;
        _isSubscribed = true;
    }

    public void Unload() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!_isSubscribed)
            return;

        _isSubscribed = false;
        Localization.LocaleChanged -= OnLocaleChanged;
        _refreshButton.Click -= OnRefreshClicked;
        _timer?.Ticked -= OnTimerTicked;
        _timer = null;
        Store.CategoryCooldownCompleted -= OnCategoryCooldownCompleted;
        Store.StoreResetCompleted -= OnStoreResetCompleted;
    }

    /// <summary>
    /// Takes the store's timer anew, leaving the one followed before, and writes the time at once
    /// rather than at the next tick.
    /// </summary>
    private void ListenToTimer()
    {
        _timer?.Ticked -= OnTimerTicked;
        _timer = Store.RefreshTimer;
        _timer.Ticked += OnTimerTicked;
        OnTimerTicked(_timer.CurrentTime);
    }

    private void OnTimerTicked(TimeSpan remaining) => _timerText.Text =
        _refreshInText.Get(DateTimeConverter.ToStringAdvancedTimeFormat(remaining.TotalSeconds, " "));

    private void UpdateRefreshButton()
    {
        if (!SceneObject.IsAlive())
            return;

        var used = Store.GetUsedRefreshes(_storeCategory);
        var limit = Limit;
        // With a limit of 3, two used refreshes leave the button active and three turn it
        // inactive. Only its looks change: it still takes the tap, which Refresh answers with a
        // message.
        var isActive = used < limit;
        _buttonImage.Sprite = isActive ? _activeButtonSprite : _inactiveButtonSprite;
        _refreshAmountText.SetOutlineColor(isActive ? _activeButtonColor : _inactiveButtonColor);
        _refreshAmountText.Text = _refreshNowText.Get(used, limit);
    }

    private void OnRefreshClicked() => Refresh().Forget();

    private async GameTask Refresh()
    {
        if (Limit - Store.GetUsedRefreshes(_storeCategory) < 1)
        {
            FloatingMessage.Show(Texts.Get("FloatingMessage/NoChargesLeft"), SceneObject.Layer);
            return;
        }

        // One advertisement at a time: the flag is set before the first wait, so a second tap
        // during it ends here.
        if (_isRefreshing)
            return;

        // On the panel's own layer, which lies over the page's when the store is shown in a box.
        var layer = SceneObject.Layer;
        using var blocker = new BlockerScope(layer);
        _isRefreshing = true;
        try
        {
            // A use is counted only when the offer reports success; otherwise the count and the
            // button stay as they were.
            if (await Offer.Watch(layer))
            {
                Store.OnRefreshUsed(_storeCategory);
                UpdateRefreshButton();
            }
        }
        finally
        {
            // Cleared even when the advertisement throws, or each later tap would be ignored.
            _isRefreshing = false;
        }
    }

    private void OnCategoryCooldownCompleted(StoreCategory category)
    {
        if (category == _storeCategory)
            UpdateRefreshButton();
    }

    private void OnStoreResetCompleted()
    {
        ListenToTimer();
        UpdateRefreshButton();
    }

    private void OnLocaleChanged(Locale locale) => UpdateRefreshButton();
}
