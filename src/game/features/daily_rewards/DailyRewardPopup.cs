/*
 * Shows the week's cards, the countdown and the trophy road, and refreshes them when a new day
 * starts. OnOpenStart fills the content, listens for the new day and shrinks the cards and boxes
 * to nothing, which PlayOpenAnimation then grows back. Each card claims by itself and reports
 * through Claimed, after which the trophy road moves on. The timer and the new-day subscription
 * last until the popup closes or is removed.
 */
using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.LocalNotifications;
using Vesk.UI.DailyRewardViews;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The week of daily rewards, with a countdown to the next local midnight and the trophy road below. Today's card,
/// if it is not claimed yet, takes the claim.
/// </summary>
public sealed class DailyRewardPopup : Popup
{
    [Authored] private readonly Button[] _closeButtons = [];
    [Authored] private readonly DailyRewardTrophyRoadView _trophyRoadView = null!;

    /// <summary>In day order: the first is day 1. No week set may have fewer days.</summary>
    [Authored] private readonly DailyRewardItem[] _rewardViews = [];

    [Authored] private readonly SdfText _timerText = null!;

    /// <summary>Decorations that pop in with the cards.</summary>
    [Authored] private readonly List<Transform> _boxesTransforms = [];

    [Authored] private readonly float _boxesAnimTransformsDuration = 0.3f;
    [Authored] private readonly float _boxesAnimTransformsInterval = 0.05f;
    [Authored] private readonly float _daysAnimTransformsDuration = 0.3f;
    [Authored] private readonly float _daysAnimTransformsInterval = 0.05f;
    [Authored] private readonly Curve _daysAnimEase = Curve.Linear;

    /// <summary>
    /// Null while nothing counts down. SetData replaces it, and StopTimer is the one place that
    /// lets it go.
    /// </summary>
    private Timer? _timer;

    private static Data.DailyRewards Rewards => Service.Data.DailyRewards;

    private static DateTime Now => Services.Require<TimeService>().Now;

    public override GameTask OnCreate()
    {
        foreach (var button in _closeButtons)
            button.Click += OnCloseButtonClicked;
        foreach (var day in _rewardViews)
            day.Claimed += OnRewardClaimed;
        return GameTask.Completed;
    }

    /// <summary>
    /// Runs on opening and again on each new day, so it must cope with a timer that is already
    /// running. A week set must have been chosen by then, since each card reads its own entry.
    /// </summary>
    public void SetData()
    {
        // At 21:30 this gives two and a half hours.
        var timeLeft = Now.Date.AddDays(1) - Now;
        // The old timer has to go before the field is overwritten, or it would keep writing to the
        // label beside the new one.
        StopTimer();
        _timer = new Timer(timeLeft);
        _timer.Ticked += OnTimerTicked;
        _timer.Start();
        // Fills the label now instead of leaving the old text until a tick.
        OnTimerTicked(timeLeft);

        var days = Rewards.CurrentSet?.DayRewards ?? [];
        for (var i = 0; i < _rewardViews.Length; i++)
            _rewardViews[i].SetData(i + 1, days[i]);
        _trophyRoadView.SetData(Rewards.TrophyRoadRewards);
    }

    protected override GameTask OnOpenStart()
    {
        SetData();
        // The rewards data outlives this popup, so the handler must come off again in
        // OnCloseComplete or OnRemove.
        Rewards.NewDayStarted += OnNewDayStarted;
        foreach (var box in _boxesTransforms)
            box.SetLocalScaleXY(0);
        foreach (var day in _rewardViews)
            day.Transform.SetLocalScaleXY(0);
        return GameTask.Completed;
    }

    protected override GameTask OnShowStart()
    {
        // Above the dimming, where the rewards land.
        TopBarPanel.Show(LayerManager.Popup, TopBarContext.CountersOnly);
        return base.OnShowStart();
    }

    protected override async GameTask PlayOpenAnimation()
    {
        // The base animation starts with the sequence but is not awaited, so this method finishes
        // with the pop-ins, whatever the base one takes.
        var sequence = new Sequence().SetupLink(SceneObject).AppendCallback(() => base.PlayOpenAnimation().Forget());
        for (var i = 0; i < _boxesTransforms.Count; i++)
        {
            _ = sequence.Insert(_boxesAnimTransformsInterval * i,
                _boxesTransforms[i].TweenScale(1, _boxesAnimTransformsDuration).SetEase(Ease.OutBack));
        }

        // Start times count from the beginning of the sequence, so cards and boxes pop in side by
        // side. With an interval of 0.05 and a duration of 0.3, the seventh card starts at 0.3 and
        // ends at 0.6.
        for (var i = 0; i < _rewardViews.Length; i++)
        {
            _ = sequence.Insert(_daysAnimTransformsInterval * i,
                _rewardViews[i].Transform.TweenScale(1, _daysAnimTransformsDuration).SetEase(_daysAnimEase));
        }

        await sequence;
    }

    protected override GameTask OnHideStart()
    {
        RewardsHintView.HideOn(SceneObject.Layer);
        // A popup that is hidden but still in the stack has not closed, so it leaves the top bar
        // alone.
        if (!PopupManager.IsInStack(this))
            RestoreTopBar();
        return base.OnHideStart();
    }

    protected override GameTask OnCloseComplete()
    {
        Rewards.NewDayStarted -= OnNewDayStarted;
        StopTimer();
        RestoreTopBar();
        return base.OnCloseComplete();
    }

    /// <summary>
    /// Repeats the clean-up of OnCloseComplete for a removal. Both may run: taking off an absent
    /// handler does nothing, and StopTimer returns when there is no timer.
    /// </summary>
    protected override void OnRemove()
    {
        Rewards.NewDayStarted -= OnNewDayStarted;
        StopTimer();
        RestoreTopBar();
        base.OnRemove();
    }

    /// <summary>
    /// Gives the top bar back to the window beneath, however this one closes. A popup beneath shows its own again
    /// when it is uncovered.
    /// </summary>
    private static void RestoreTopBar()
    {
        if (PageManager.IsTop<MainPage>())
            MainPage.ShowTopBar();
        else
            TopBarPanel.Hide();
    }

    private void OnTimerTicked(TimeSpan timeLeft) =>
        _timerText.Text = DateTimeConverter.ToStringAdvancedTimeFormat(timeLeft.TotalSeconds, " ");

    private void OnCloseButtonClicked() => PopupManager.CloseLast();

    private void OnRewardClaimed()
    {
        // The claim was recorded before the rewards flew, so this count already includes today.
        _trophyRoadView.OnDailyRewardClaimed(Rewards.ClaimedDaysOfTrophyRoad);
        var notifications = Services.Require<LocalNotificationsService>();
        if (notifications.CanShowPermissionRequest)
            notifications.ShowPermissionRequest(LocalNotificationType.DailyRewardAvailable).Forget();
    }

    /// <summary>
    /// The rewards data has checked the week and the road before it raises the event, so this may
    /// bring in a new week set as well as a new countdown.
    /// </summary>
    private void OnNewDayStarted() => SetData();

    private void StopTimer()
    {
        if (_timer is null)
            return;
        _timer.Ticked -= OnTimerTicked;
        _timer.Stop();
        _timer = null;
    }
}
