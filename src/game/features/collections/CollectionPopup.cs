/*
 * Shows one collection and pays out its free and premium rewards. SetData stores the id, Preload
 * resolves it to configs and fills the texts, item cells and reward containers, and the show and
 * hide steps run the premium loop and release what was loaded. Each collect button starts a method
 * that asks Collections whether the claim is open, marks it and holds the payment in one
 * Storage.Together scope, then pays. SetData has to run before Preload, and Preload before
 * anything reads Config. On closing, the top bar goes back to the page beneath, unless another
 * popup is still stacked.
 */
using System;
using System.Globalization;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;
using static Vesk.Analytics.UI;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>
/// One collection: where it is found, its items, and its free and premium rewards, which a complete collection hands
/// out once each.
/// </summary>
public sealed class CollectionPopup : Popup, IDataReceiver<CollectionPopup.Data>
{
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly SdfText _title = null!;
    [Authored] private readonly LocalizedString _titleText = null!;
    [Authored] private readonly SdfText _description = null!;
    [Authored] private readonly LocalizedString _descriptionText = null!;
    [Authored] private readonly ProgressBar _progressBar = null!;
    [Authored] private readonly SdfText _progressText = null!;

    /// <summary>As many as every collection has items.</summary>
    [Authored] private readonly CollectionItemInfoView[] _items = [];

    [Authored] private readonly RewardsContainer _freeRewardsContainer = null!;
    [Authored] private readonly RewardsContainer _premiumRewardsContainer = null!;
    [Authored] private readonly LoopStateHandler _premiumContainerLoopAnimation = null!;
    [Authored] private readonly StateHandler _premiumContainerActiveState = null!;
    [Authored] private readonly StateHandler _premiumContainerClaimedState = null!;
    [Authored] private readonly Button _collectFreeButton = null!;
    [Authored] private readonly Button _collectPremiumButton = null!;
    [Authored] private readonly SdfText _collectPremiumText = null!;

    /// <summary>The price's resource by the name of its type, then the amount.</summary>
    [Authored] private readonly LocalizedString _collectPremiumString = null!;

    [Authored] private readonly AssetReference? _openSound;
    [Authored] private readonly AssetReference? _claimSound;

    private Data _data = new();
    private CollectionConfig? _config;

    /// <summary>How many items a collection has: one for each cell.</summary>
    public int ItemCellsCount => _items.Length;

    private static Collections Collections => Service.Data.Collections;

    private static UnclaimedRewards Unclaimed => Service.Data.UnclaimedRewards;

    private static int Layer => LayerManager.Popup;

    private string ID => _data.CollectionID;

    /// <summary>
    /// Looked up anew at each read, so a check made after a claim sees the changed flags. Null when
    /// the collection has no progress record.
    /// </summary>
    private CollectionProgressData? Progress => Collections.GetProgress(ID);

    public override GameTask OnCreate()
    {
        _closeButton.Click += OnCloseClicked;
        // Click handlers return nothing, so the task is let go with Forget. Both collect methods
        // therefore repeat their own checks and do not rely on a caller that waits for them.
        _collectFreeButton.Click += () => CollectFree().Forget();
        _collectPremiumButton.Click += () => CollectPremium().Forget();
        return GameTask.Completed;
    }

    public void SetData(Data data) => _data = data;

    public override async GameTask Preload()
    {
        // An unknown id stops the popup here, before any view is touched. The two view configs
        // below may be missing: their names are then passed on as null.
        _config = Service.Configs.Require<CollectionsConfig>().GetCollectionConfig(ID)
            ?? throw new InvalidOperationException($"There is no collection {ID}.");
        var look = Service.Configs.Require<CollectionsConfig>().GetViewConfig(ID);
        var location = Service.Configs.Require<LocationsConfig>().GetViewConfig(_config.LocationID);
        _title.Compose(() => _titleText.Get(look?.DisplayName));
        _description.Compose(() => _descriptionText.Get(location?.DisplayName));

        var progress = Progress;
        UpdateProgress(progress);
        UpdateButtons(progress);
        // Both containers finish their own preload before SetData gives them rewards further down.
        await GameTask.WhenAll(_freeRewardsContainer.Preload(), _premiumRewardsContainer.Preload());

        var items = _config.TargetItems;
        // One slot for each item and two for the reward containers, so that all of them fill side
        // by side. With 5 items the array has 7 slots: 0 to 4 for the cells, ^2 is slot 5 and ^1
        // is slot 6. The loop indexes _items by item, so a collection with more items than cells
        // would throw.
        var filling = new GameTask[items.Length + 2];
        for (var i = 0; i < items.Length; i++)
            filling[i] = _items[i].SetData(items[i], ID, i);
        // Without a progress record, both rewards are shown as not yet claimed.
        filling[^2] = _freeRewardsContainer.SetData(_config.FreeRewards, progress?.FreeRewardClaimed ?? false);
        filling[^1] = _premiumRewardsContainer.SetData(_config.PremiumRewards, progress?.PremiumRewardClaimed ?? false);
        await GameTask.WhenAll(filling);
    }

    protected override GameTask OnOpenStart()
    {
        SoundManager.PlayRemoteSoundIfNotEmpty(_openSound);
        return base.OnOpenStart();
    }

    protected override GameTask OnShowStart()
    {
        TopBarPanel.Show(
            Layer,
            new TopBarContext(ShowSettings: true, RedirectOnClick: true),
            ResourceType.Bucks,
            ResourceType.Gems,
            ResourceType.Stars);
        // The loop plays only while the premium reward is still to be claimed, whether or not the
        // collection is complete. Otherwise the loop rests on its last frame and the claimed look
        // is applied at once, without its animation.
        if (Progress is { PremiumRewardClaimed: false })
        {
            _premiumContainerLoopAnimation.PlayLoop();
            _premiumContainerActiveState.ApplyInstantly();
        }
        else
        {
            _premiumContainerLoopAnimation.Stop(LoopStateHandler.StopType.LastFrame);
            _premiumContainerClaimedState.ApplyInstantly();
        }

        return base.OnShowStart();
    }

    protected override GameTask OnHideComplete()
    {
        _premiumContainerLoopAnimation.Stop();
        _freeRewardsContainer.Unload();
        _premiumRewardsContainer.Unload();
        // Goes over all the cells, also those that a collection with fewer items left unfilled.
        foreach (var item in _items)
            item.Unload();
        return base.OnHideComplete();
    }

    // However it closes (its button, the back key, a redirect), its bar lay on its own layer, whose camera is off now.
    protected override GameTask OnCloseComplete()
    {
        RestoreTopBar();
        return base.OnCloseComplete();
    }

    private CollectionConfig Config => _config ?? throw new InvalidOperationException("The popup shows no collection yet.");

    /// <summary>The bar of what lies beneath: another popup shows its own as it is uncovered.</summary>
    private static void RestoreTopBar()
    {
        // A popup that is still on the stack looks after its own bar, so this one must not
        // overwrite it.
        if (!PopupManager.IsStackEmpty)
            return;

        // Three outcomes: no bar when another page is on top, the collections tab's own bar when
        // that tab is selected, and the main page's bar for its other tabs.
        if (!PageManager.IsTop<MainPage>())
            TopBarPanel.Hide();
        else if (PageManager.GetPage<MainPage>() is { SelectedSubPage: CollectionsSubPage })
            CollectionsSubPage.ShowTopBar();
        else
            MainPage.ShowTopBar();
    }

    private void UpdateProgress(CollectionProgressData? progress)
    {
        var claimed = progress?.ClaimedItems.Count ?? 0;
        var target = Config.TargetItems.Length;
        _progressText.Text = $"{claimed}/{target}";
        // The cast comes before the division, as whole numbers would give 0 until the last item: 3
        // of 5 gives 0.6. A collection without items counts as full, which also avoids dividing by
        // zero.
        _progressBar.Value = target == 0 ? 1 : (float)claimed / target;
    }

    private void UpdateButtons(CollectionProgressData? progress)
    {
        var price = Config.PremiumRewardPrice;
        _collectPremiumText.Compose(() => _collectPremiumString.Get(price.Resource.ToString(), price.Amount.ToString(CultureInfo.InvariantCulture)));
        // Completion is already false without a progress record. The null test lets the compiler
        // see that the flags below can be read.
        if (Collections.IsCollectionCompleted(ID) && progress is not null)
        {
            // Inactive means already claimed, Active means open to claim. Locked, below, is for a
            // collection that still lacks items. The premium button stays Active when the player
            // can't afford the price, because CollectPremium deals with that case itself.
            _collectFreeButton.SetState(progress.FreeRewardClaimed ? Button.State.Inactive : Button.State.Active);
            _collectPremiumButton.SetState(progress.PremiumRewardClaimed ? Button.State.Inactive : Button.State.Active);
        }
        else
        {
            _collectFreeButton.SetState(Button.State.Locked);
            _collectPremiumButton.SetState(Button.State.Locked);
        }
    }

    private async GameTask CollectFree()
    {
        // A click that comes after the claim ends here, since the flag is set before the first
        // await.
        if (!Collections.IsCollectionCompleted(ID) || Progress is not { FreeRewardClaimed: false })
            return;

        _collectFreeButton.SetState(Button.State.Inactive);
        // Lives until the method ends, so it also covers the wait for Collect and is disposed if
        // that throws.
        using var blocker = new BlockerScope(Layer);
        int held;
        using (Storage.Together())
        {
            // Marking and holding share the scope so that the claimed flag and the rewards owed
            // belong to one step. Collect comes after the scope has ended and takes the number
            // that Hold returned.
            Collections.OnFreeRewardCollected(ID);
            held = _freeRewardsContainer.Hold();
        }

        SoundManager.PlayRemoteSoundIfNotEmpty(_claimSound);
        await _freeRewardsContainer.Collect(held);
    }

    private async GameTask CollectPremium()
    {
        if (!Collections.IsCollectionCompleted(ID) || Progress is not { PremiumRewardClaimed: false })
            return;

        var price = Config.PremiumRewardPrice;
        // Tested before anything is marked or held, so a player who is short of the resource is
        // sent to the store and keeps the claim open.
        if (!Service.Data.Resources.IsEnough(price))
        {
            await Redirect.To(RedirectType.StoreCategory, price.Resource.ToString());
            Service.Analytics.UI.StoreOpened(StoreOpenSource.ClaimPremiumCollectionButtonInsufficientFunds);
            return;
        }

        _collectPremiumButton.SetState(Button.State.Inactive);
        _premiumContainerLoopAnimation.Stop();
        // Not awaited: the claim goes on while the animation plays.
        _ = _premiumContainerClaimedState.PlayApplyAnimation();
        using var blocker = new BlockerScope(Layer);
        // Held with the rewards in the step that marks them, so that a game that ends between the wallet's saves
        // takes the price once and pays the rewards once at its next start.
        int charge, rewards;
        using (Storage.Together())
        {
            Collections.OnPremiumRewardCollected(ID);
            // The price is held as a negative reward: a price of 100 becomes an adjustment of
            // -100. It has a number of its own, so it can be paid apart from the rewards.
            charge = Unclaimed.Hold([new ResourceAdjustment(price.Resource, -price.Amount)], Source.CollectionPremiumClaimPrice);
            rewards = _premiumRewardsContainer.Hold();
        }

        // The price is settled first and without waiting. The rewards follow at the pace of
        // Collect.
        Unclaimed.Pay(charge);
        SoundManager.PlayRemoteSoundIfNotEmpty(_claimSound);
        await _premiumRewardsContainer.Collect(rewards);
    }

    private static void OnCloseClicked() => PopupManager.CloseLast();

    public sealed class Data
    {
        /// <summary>
        /// Must be a key of CollectionsConfig, as Preload throws for any other.
        /// </summary>
        public string CollectionID = "";
    }
}
