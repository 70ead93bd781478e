using System;
using PellowSdk.Analytics;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Data;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>Offers a level's pickup for its price, or for a video to a player who cannot pay.</summary>
public sealed class CollectCurrencyObjectPopup
    : Popup, IDataReceiver<CollectCurrencyObjectPopup.Data>, IDataSender<bool>
{
    private static readonly RewardedOffer Offer =
        new(Ads.Placement.DoubleCoreCurrency, AdsService.RewardedVideoPlacement.GameplayCurrencyCollect);

    [Authored] private readonly CollectCurrencyObjectView _view = null!;
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _claimButton = null!;
    [Authored] private readonly SdfText _priceText = null!;
    [Authored] private readonly StateHandler _adsState = null!;
    [Authored] private readonly StateHandler _priceState = null!;

    private Data _data = null!;

    /// <summary>Whether the reward has been credited.</summary>
    public bool Result { get; private set; }

    private LevelCurrencyObjectMetaConfig Meta => _data.MetaConfig;

    private bool NeedsVideo => Meta.AdsOnly || !Service.Data.Resources.IsEnough(Meta.Price);

    public override GameTask OnCreate()
    {
        _closeButton.Click += OnCloseClicked;
        _claimButton.Click += () => OnClaimClicked().Forget();
        return GameTask.Completed;
    }

    public void SetData(Data data) => _data = data;

    public override GameTask Preload()
    {
        _view.SetData(Meta);
        _priceText.Text = FormattableString.Invariant($"<sprite name={Meta.Price.Resource}> {Meta.Price.Amount}");
        (NeedsVideo ? _adsState : _priceState).ApplyInstantly();
        return GameTask.Completed;
    }

    protected override GameTask OnOpenStart()
    {
        TopBarPanel.Show(LayerManager.Popup, TopBarContext.CountersOnly);
        if (NeedsVideo)
            Offer.Report(PellowOfferStates.Shown);
        return GameTask.Completed;
    }

    protected override GameTask OnHideStart()
    {
        TopBarPanel.Hide();
        return base.OnHideStart();
    }

    private void OnCloseClicked()
    {
        if (NeedsVideo && !Result)
            Offer.Report(PellowOfferStates.Declined);
        PopupManager.CloseLast();
    }

    private async GameTask OnClaimClicked()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        var byVideo = NeedsVideo;
        if (!Result && (!byVideo || await Offer.Watch(LayerManager.Popup)))
        {
            // Credited in the step that takes the payment, since the game may be closed during the flight; and in
            // one save group, so that a kill between the files neither takes the price alone nor pays twice.
            using (Storage.Together())
            {
                if (!byVideo)
                    Service.Data.Resources.Spend(Meta.Price, Source.GameplayCurrencyCollectPrice);
                Result = true;
                Service.Data.Resources.Adjust(Meta.Reward, Source.GameplayCurrencyCollect, withAnimateEvent: false);
                _data.Paid?.Invoke();
            }

            await ResourcesCollector.Collect(_view, outlined: false, callback: null, LayerManager.Popup);
        }

        await PopupManager.CloseLastAsync();
    }

    public sealed class Data
    {
        public required LevelCurrencyObjectMetaConfig MetaConfig { get; init; }

        /// <summary>Runs as the reward is credited, before the flight, to save the pickup as taken.</summary>
        public Action? Paid { get; init; }
    }
}
