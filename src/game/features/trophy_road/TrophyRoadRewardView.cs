using System.Globalization;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>
/// A chest on the trophy road. Once the road has reached its day it opens once, into the reward box; before that a
/// tap shows what it holds.
/// </summary>
public sealed class TrophyRoadRewardView : Component, IClickable
{
    private const float ShineFrom = -1.5f;
    private const float ShineTo = 1.5f;
    private const float BoxDelay = 0.7f;

    private static readonly int HighlightOffsetPropertyId = MaterialProperty.HighlightOffset;

    [Authored] private readonly SdfText _text = null!;
    [Authored] private readonly StateHandler _lockedState = null!;
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly TaskBoxAnimation _animation = null!;
    [Authored] private readonly Image _shine = null!;
    [Authored] private readonly float _shineDuration = 0.6f;
    [Authored] private readonly AssetReference? _openSound;

    private int _day;
    private TrophyRoadReward _reward = new();

    public int Day => _day;

    private static Data.DailyRewards Rewards => Service.Data.DailyRewards;

    private bool IsReached => Rewards.ClaimedDaysOfTrophyRoad >= _day;

    public void SetData(int day, TrophyRoadReward reward)
    {
        (_day, _reward) = (day, reward);
        _text.Text = day.ToString(CultureInfo.InvariantCulture);
        _shine.SceneObject.SetActive(false);
        (Rewards.IsTrophyRoadRewardClaimed(day) ? _collectedState : _lockedState).ApplyInstantly();

        // A new road may have begun under a chest that glowed on the old one.
        if (!IsReached)
            _animation.StopAvailableAnimation(false);
    }

    public void PlayAvailableAnimation()
    {
        if (!Rewards.IsTrophyRoadRewardClaimed(_day) && IsReached)
            _animation.PlayAvailableAnimation();
        else
            _animation.StopAvailableAnimation(false);
    }

    public void OnClick()
    {
        if (Rewards.IsTrophyRoadRewardClaimed(_day))
            return;
        if (IsReached)
            Open().Forget();
        else
            ShowHint().Forget();
    }

    public async GameTask SetCollectedAnimated()
    {
        await _animation.PlayCollectAnimation();
        if (this.IsAlive())
            _ = _collectedState.PlayApplyAnimation();
    }

    private async GameTask Open()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);

        // The chest and its rewards in one frame: from here they are held until the box pays them, which it does
        // also when it is closed, and a game that ends first pays them at its next start.
        RewardMessageBox.Data gift;
        using (Storage.Together())
        {
            Rewards.ClaimTrophyRoadReward(_day);
            gift = new RewardMessageBox.Data(false, _reward.ResourceAdjustments, Source.DailyRewardsChestReward).Held();
        }

        _ = Tween.Value(ShineFrom, ShineTo, _shineDuration, offset => _shine.RenderMaterial.SetFloat(HighlightOffsetPropertyId, offset))
            .SetEase(Ease.InOutSine).OnStart(() => _shine.SceneObject.SetActive(true)).SetupLink(SceneObject);
        SoundManager.PlayRemoteSoundIfNotEmpty(_openSound);
        SetCollectedAnimated().Forget();

        await GameTask.Delay(BoxDelay);
        await RewardMessageBox.Open(gift).WaitForShowComplete();
    }

    private async GameTask ShowHint()
    {
        var layer = SceneObject.Layer;
        using var blocker = new BlockerScope(layer);
        await RewardsHintView.Show(layer, Transform.Position, _reward.ResourceAdjustments);
    }
}
