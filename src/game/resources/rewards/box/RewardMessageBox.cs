using System;
using System.Collections.Generic;
using PellowSdk.Analytics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Data;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>
/// Opens a gift and hands out what is in it: once the claim button is pressed, or when the box closes unclaimed. The
/// back key does nothing here. Until one of them pays, the rewards are held in the player's data.
/// </summary>
public sealed class RewardMessageBox : Message, IDataReceiver<RewardMessageBox.Data>, IIgnoresBackKey
{
    private static readonly RewardedOffer Offer =
        new(Ads.Placement.DoubleReward, AdsService.RewardedVideoPlacement.DoubleReward);

    [Authored] private readonly Transform _claimButtonContainer = null!;
    [Authored] private readonly Button _defaultClaimButton = null!;
    [Authored] private readonly Button _claimWithAdsButton = null!;
    [Authored] private readonly Button _claimWithoutAdsButton = null!;
    [Authored] private readonly FadeGroup _claimWithoutAdsButtonFadeGroup = null!;
    [Authored] private readonly Transform _gridRewardsContainer = null!;
    [Authored] private readonly AssetReference _rewardItemReference = null!;
    [Authored] private readonly GiftAnimations _giftAnimations = null!;
    [Authored] private readonly float _rewadsAppearDelay;

    /// <summary>When the claim buttons pop in, from the start of the opening.</summary>
    [Authored] private readonly float _claimButtonAppearDelay;

    [Authored] private readonly float _claimWithoutAdsButtonAppearDelay;
    [Authored] private readonly Transform _rewardsStartPosition = null!;
    [Authored] private readonly Transform _rewardsFinalPosition = null!;

    private readonly List<ShinyRewardResourceViewNew> _items = [];
    private Data _data;
    private Button[] _buttons = [];
    private Sequence? _shinesSequence;
    private bool _isLoaded;
    private bool _isHiding;
    private bool _isClaiming;

    private static UnclaimedRewards Unclaimed => Service.Data.UnclaimedRewards;

    private static int Layer => LayerManager.MessageBox;

    /// <summary>
    /// Opens the box over the others. Call it in the same frame in which the gift is recorded as taken: from then on
    /// the rewards are held, and a game that ends before they are claimed pays them at its next start.
    /// </summary>
    public static IContext Open(Data data) => MessageManager.Open<RewardMessageBox, Data>(data.Held());

    public void SetData(Data data) => _data = data.Held();

    public override async GameTask Preload()
    {
        _claimButtonContainer.SetLocalScaleXY(0);
        await Service.Load.Preload(_rewardItemReference);
        _isLoaded = true;
        _gridRewardsContainer.SetLocalScaleXY(1);

        var filling = new List<GameTask>();
        foreach (var reward in _data.Rewards)
        {
            var cell = Service.Load.Instantiate<ShinyRewardResourceViewNew>(_rewardItemReference)
                ?? throw new InvalidOperationException($"'{_rewardItemReference}' is no reward cell.");
            filling.Add(cell.SetData(reward, outlined: true));
            cell.SceneObject.SetLayer(SceneObject.Layer);
            cell.SetupToParent(_gridRewardsContainer);
            _items.Add(cell);
        }

        LayoutGroup.Rebuild(_gridRewardsContainer);
        _gridRewardsContainer.SetLocalScaleXY(0);
        _gridRewardsContainer.Position = _rewardsStartPosition.Position;
        await GameTask.WhenAll(filling);
    }

    protected override GameTask OnShowStart()
    {
        (_isHiding, _isClaiming) = (false, false);
        _buttons = [_defaultClaimButton, _claimWithAdsButton, _claimWithoutAdsButton];
        ControlUtility.AllowInteraction(_buttons);
        PlayBoxOpenAnimation().Forget();
        return base.OnShowStart();
    }

    protected override GameTask OnShowComplete()
    {
        _defaultClaimButton.Click += OnClaimButtonClicked;
        _claimWithoutAdsButton.Click += OnClaimButtonClicked;
        _claimWithAdsButton.Click += OnClaimWithAdsButtonClicked;

        // A claim that another box covered has paid, but left this one to close.
        if (!Unclaimed.IsHeld(_data.HeldAs))
            Close();
        return GameTask.Completed;
    }

    protected override GameTask OnHideStart()
    {
        _isHiding = true;
        ControlUtility.ForbidInteraction(_buttons);
        _defaultClaimButton.Click -= OnClaimButtonClicked;
        _claimWithoutAdsButton.Click -= OnClaimButtonClicked;
        _claimWithAdsButton.Click -= OnClaimWithAdsButtonClicked;
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        Tween.KillAll(SceneObject);
        Tween.KillAll(this);
        foreach (var item in _items)
            item.SceneObject.Destroy();
        _items.Clear();
        if (_isLoaded)
            Service.Load.Unload(_rewardItemReference);
        _isLoaded = false;
        return base.OnHideComplete();
    }

    protected override GameTask OnCloseComplete()
    {
        PayUnclaimed();
        return base.OnCloseComplete();
    }

    protected override void OnRemove()
    {
        PayUnclaimed();
        base.OnRemove();
    }

    // Being covered is a hide too, so only leaving for good pays what was not claimed.
    private void PayUnclaimed() => Unclaimed.Pay(_data.HeldAs);

    private async GameTask PlayBoxOpenAnimation()
    {
        using var blocker = new BlockerScope(Layer);
        var sequence = new Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(_giftAnimations.PlayOpenAnimation)
            .Insert(_rewadsAppearDelay, _gridRewardsContainer.TweenScaleXY(1, 0.3f).SetEase(Ease.OutBack))
            .Insert(_rewadsAppearDelay,
                _gridRewardsContainer.TweenMove(_rewardsFinalPosition.Position, 0.3f).SetEase(Ease.OutBack))
            .Insert(_claimButtonAppearDelay, _claimButtonContainer.TweenScaleXY(1, 0.3f).SetEase(Ease.OutBack));

        var canClaimDouble = _data.CanClaimDouble;
        _defaultClaimButton.SceneObject.SetActive(!canClaimDouble);
        _claimWithAdsButton.SceneObject.SetActive(canClaimDouble);
        _claimWithoutAdsButton.SceneObject.SetActive(canClaimDouble);
        if (canClaimDouble)
        {
            _claimWithoutAdsButtonFadeGroup.SetAlpha(0);
            _claimWithoutAdsButton.Collider?.Enabled = false;
            Offer.Report(PellowOfferStates.Shown);
        }

        _ = sequence.SetTarget(this).SetLink(SceneObject);
        var duration = sequence.Duration;
        await sequence;
        if (!SceneObject.IsAlive())
            return;

        if (canClaimDouble)
            ShowPlainClaimButton(Math.Max(0, _claimWithoutAdsButtonAppearDelay - duration));

        _shinesSequence?.Kill();
        _shinesSequence = new Sequence();
        foreach (var item in _items)
            _ = _shinesSequence.Append(item.PlayShine()).AppendInterval(0.5f);
        _ = _shinesSequence.SetLoops(Tween.Endless).SetTarget(this).SetLink(SceneObject);
    }

    private void ShowPlainClaimButton(float delay) => Tween.DelayedCall(delay, () =>
            _claimWithoutAdsButtonFadeGroup.Fade(1, 1).SetLink(SceneObject).OnComplete(EnablePlainClaimButton))
        .SetRealTime().SetTarget(this).SetLink(SceneObject);

    private void EnablePlainClaimButton() => _claimWithoutAdsButton.Collider?.Enabled = true;

    private void OnClaimButtonClicked() => Claim(viaDouble: false).Forget();

    private void OnClaimWithAdsButtonClicked() => ClaimDouble().Forget();

    private async GameTask ClaimDouble()
    {
        if (_isClaiming)
            return;

        using var blocker = new BlockerScope(Layer);
        _isClaiming = true;
        var isDoubled = await Offer.Watch(Layer);
        _isClaiming = false;
        if (!isDoubled || _isHiding || !Unclaimed.IsHeld(_data.HeldAs))
            return;

        foreach (var item in _items)
            item.SetData(new ResourceAdjustment(item.ResourceType, item.Quantity * 2), outlined: true).Forget();
        var rewards = _data.Rewards;
        for (var i = 0; i < rewards.Length; i++)
            rewards[i] = new ResourceAdjustment(rewards[i].Resource, rewards[i].Amount * 2);
        Unclaimed.Replace(_data.HeldAs, rewards);
        Claim(viaDouble: true).Forget();
    }

    private async GameTask Claim(bool viaDouble)
    {
        if (_isClaiming)
            return;

        _isClaiming = true;
        if (_data.CanClaimDouble && !viaDouble)
            Offer.Report(PellowOfferStates.Declined);

        _shinesSequence?.Kill();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.HideShine();
            _ = item.Transform.TweenScaleXY(0, 0.2f).SetEase(Ease.InBack).SetDelay(i * 0.2f).SetupLink(item.SceneObject);
        }

        using var blocker = new BlockerScope(Layer);
        await ResourcesCollector.Collect(_items, outlined: true, callback: null, Layer);
        await GameTask.Delay(0.2f);

        // A box that was closed meanwhile has paid already, and what is on top now is somebody else's.
        Unclaimed.Pay(_data.HeldAs);
        if (!_isHiding && SceneObject.IsAlive())
            MessageManager.CloseLast();
    }

    /// <param name="CanClaimDouble">Whether a video may double every amount before the claim.</param>
    /// <param name="Rewards">In display order. A double puts twice each amount in place of each entry.</param>
    /// <param name="Source">What the wallet reports for the credit.</param>
    public readonly record struct Data(bool CanClaimDouble, ResourceAdjustment[] Rewards, Source Source)
    {
        /// <summary>The rewards' entry among the unclaimed ones, or 0 until they are held.</summary>
        public int HeldAs { get; init; }

        internal Data Held() => HeldAs != 0 ? this : this with
        {
            HeldAs = Service.Data.UnclaimedRewards.Hold(Rewards ?? [], Source),
        };
    }
}
