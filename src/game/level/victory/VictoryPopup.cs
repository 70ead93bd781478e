/*
 * Sets up the popup for a won level: the reward, the bonus offer, the star and the picture of the
 * level's location. SetData works out the reward and bonus amounts, which Preload then puts on the
 * views, so it has to run first. OnOpenStart shrinks the animated parts to nothing, and
 * AddToOpening, called by the base class while it builds the opening, grows them back in turn.
 * Once the show is complete, the offer is reported as shown and the resource counters appear.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using PellowSdk.Analytics;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>
/// Ends a won level. Each of its three ways out pays what <see cref="Vesk.Data.LevelRewards"/> has been promised.
/// </summary>
public sealed partial class VictoryPopup : CelebrationPopup, IDataReceiver<VictoryPopup.Data>, IIgnoresBackKey
{
    private static readonly RewardedOffer Offer =
        new(Ads.Placement.DoubleVictoryReward, AdsService.RewardedVideoPlacement.VictoryDoubleReward);

    [Authored] private readonly Button _homeButton = null!;
    [Authored] private readonly Button _nextLevelButton = null!;
    [Authored] private readonly ResourceCollectButton _claimBonusButton = null!;
    [Authored] private readonly SdfText _claimBonusText = null!;
    [Authored] private readonly Image _claimBonusIcon = null!;
    [Authored] private readonly BaseRewardResourceView _rewardResourceView = null!;
    [Authored] private readonly BaseRewardResourceView _starResourceView = null!;
    [Authored] private readonly SceneObject _newLevelTooltip = null!;

    /// <summary>The parts that pop in one after another.</summary>
    [Authored] private readonly Transform[] _openAnimTransfroms = [];

    [Authored] private readonly float _openAnimTransfromsDuration;
    [Authored] private readonly float _openAnimTransfromsInterval;
    [Authored] private readonly Curve _openAnimEase = Curve.Linear;

    private Data _data = null!;
    /// <summary>
    /// Only for display: GrantReward pays through the level rewards, not from this.
    /// </summary>
    private ResourceAdjustment _baseAdjustment = new();
    /// <summary>
    /// Both shown on the claim button and paid out by GrantBonus, so the two agree.
    /// </summary>
    private ResourceAdjustment _bonusAdjustment = new();

    public override GameTask OnCreate()
    {
        _homeButton.Click += () => OnHomeButtonClicked().Forget();
        _nextLevelButton.Click += OnNextLevelClicked;
        _claimBonusButton.Click += () => OnClaimBonusClicked().Forget();
        return GameTask.Completed;
    }

    public void SetData(Data data)
    {
        _data = data;
        // A level without a meta config gets the amounts of a fresh LevelRewardConfig.
        var reward = data.MetaConfig?.Reward ?? new LevelRewardConfig();
        _baseAdjustment = new ResourceAdjustment(reward.ResourceType, reward.Amount);
        _bonusAdjustment = new ResourceAdjustment(reward.ResourceType, reward.BonusAmount);
    }

    public override async GameTask Preload()
    {
        _claimBonusButton.SetData(_bonusAdjustment);
        _claimBonusText.Text = FormattableString.Invariant($"+{_bonusAdjustment.Amount}");
        _claimBonusIcon.Sprite = _bonusAdjustment.Resource.GetSprite(outlined: false);
        await _rewardResourceView.SetData(_baseAdjustment, outlined: false);
        _starResourceView.SceneObject.SetActive(_data.StarReceived);
        if (_data.StarReceived)
            await _starResourceView.SetData(new ResourceAdjustment(ResourceType.Stars, 1), outlined: false);

        // A location without a view config stops the preload here, with an exception that names
        // its ID, before its picture is asked for.
        var location = Service.Configs.Require<LocationsConfig>().GetViewConfig(_data.Config.LocationID)
            ?? throw new KeyNotFoundException($"There is no location '{_data.Config.LocationID}'.");
        await PreloadPicture(location.LevelResultSpriteReference);
    }

    protected override GameTask OnOpenStart()
    {
        _newLevelTooltip.SetActive(!string.IsNullOrEmpty(_data.UnlockedLocationId));
        // Zeroed before the opening plays, or the parts could be seen at full size before their
        // turn to pop in.
        foreach (var part in _openAnimTransfroms)
            part.LocalScale = Vector3.Zero;
        return GameTask.Completed;
    }

    protected override void AddToOpening(Sequence opening)
    {
        for (var i = 0; i < _openAnimTransfroms.Length; i++)
        {
            var pop = _openAnimTransfroms[i].TweenScale(1, _openAnimTransfromsDuration).SetEase(_openAnimEase);
            // Part i starts at i times the interval, whether or not the one before has finished:
            // with an interval of 0.1 and a duration of 0.3, the third part starts at 0.2 and ends
            // at 0.5.
            opening.Insert(_openAnimTransfromsInterval * i, pop);
        }
    }

    protected override GameTask OnShowComplete()
    {
        Offer.Report(PellowOfferStates.Shown);
        // The star counter joins only when the level gave a star, as with the star view.
        ResourceType[] counters = _data.StarReceived
            ? [ResourceType.Bucks, ResourceType.Gems, ResourceType.Stars]
            : [ResourceType.Bucks, ResourceType.Gems];
        TopBarPanel.Show(LayerManager.Popup, TopBarContext.CountersOnly, counters);
        return base.OnShowComplete();
    }

    /// <param name="UnlockedLocationId">Null or empty unless the level has unlocked one.</param>
    public sealed record Data(
        string? UnlockedLocationId, bool StarReceived, LevelConfig Config, LevelMetaConfig? MetaConfig);
}
