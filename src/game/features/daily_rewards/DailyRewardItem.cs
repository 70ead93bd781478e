/*
 * Shows a day's number, reward slots and state, and takes its claim. SetData derives the look from
 * the saved record each time, so calling it again is enough to refresh the card. A click on the
 * available day runs Claim, which records and credits first, then plays the cover, refreshes the
 * card and flies the rewards. Claimed is raised last, and only if the card still lives.
 */
using System;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI.DailyRewardViews;

/// <summary>The card of one day of the week: locked, available (today's, not yet claimed) or claimed.</summary>
public sealed class DailyRewardItem : Component, IClickable
{
    private const float ClaimedLookDelay = 1;

    [Authored] private readonly StateHandler _lockedState = null!;
    [Authored] private readonly StateHandler _availableState = null!;
    [Authored] private readonly StateHandler _claimedState = null!;
    [Authored] private readonly SdfText _dayText = null!;
    [Authored] private readonly bool _useSeparatedDay;
    [Authored] private readonly DailyRewardResourceView[] _rewards = [];
    [Authored] private readonly DailyRewardClaimAnimation _claimAnimation = null!;
    [Authored] private readonly AssetReference? _claimSound;

    private int _day;
    private DayReward _dayReward = new();

    /// <summary>After the day's reward has flown to the top bar.</summary>
    public event Action? Claimed;

    /// <summary>From 1.</summary>
    public int Day => _day;

    private static Data.DailyRewards Rewards => Service.Data.DailyRewards;

    public void SetData(int day, DayReward dayReward)
    {
        (_day, _dayReward) = (day, dayReward);
        _dayText.Text = Texts.Get(_useSeparatedDay ? "DailyRewardsPopup/DaySeparated" : "DailyRewardsPopup/Day", day);

        var isClaimed = Rewards.IsClaimed(day);
        _claimAnimation.SceneObject.SetActive(!isClaimed);
        (isClaimed ? _claimedState : Rewards.IsAvailable(day) ? _availableState : _lockedState).ApplyInstantly();

        var adjustments = dayReward.ResourceAdjustments;
        for (var i = 0; i < _rewards.Length; i++)
        {
            if (i < adjustments.Length)
                _rewards[i].SetData(adjustments[i]);
            // With three slots and two amounts, slots 0 and 1 are filled and slot 2 is hidden.
            _rewards[i].SceneObject.SetActive(i < adjustments.Length);
        }
    }

    public void UpdateState() => SetData(_day, _dayReward);

    public void OnClick()
    {
        // With two days claimed, the last of them yesterday, only day 3 passes. Its claim raises
        // the count and sets the date to today, so a second click does nothing.
        if (Rewards.IsAvailable(_day))
            Claim().Forget();
    }

    /// <summary>The wallet has the whole reward from the first frame; what follows only shows it.</summary>
    public async GameTask Claim()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        if (!Rewards.ClaimAndCreditDailyReward(_dayReward))
        {
            FloatingMessage.Show(Texts.Get("FloatingMessage/ClaimNotSaved"), LayerManager.MessageBox);
            return;
        }

        SoundManager.PlayRemoteSoundIfNotEmpty(_claimSound);
        _ = _claimAnimation.PlayClaimAnimation();
        _ = _claimedState.PlayApplyAnimation();

        // Leaves time for the animations started above, which are not awaited. The card may be
        // destroyed meanwhile, hence the check that follows.
        await GameTask.Delay(ClaimedLookDelay);
        if (!this.IsAlive())
            return;

        SetData(_day, _dayReward);
        // Hidden slots may still hold an amount from an earlier SetData, so only those in use may
        // fly.
        var shown = _rewards.Where(slot => slot.SceneObject.ActiveSelf).ToArray();
        await ResourcesCollector.Collect(shown, outlined: false, callback: null, LayerManager.Popup);
        if (this.IsAlive())
            Claimed?.Invoke();
    }
}
