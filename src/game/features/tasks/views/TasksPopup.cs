/*
 * Manages the life of the tasks popup and the points bar shared by its tabs. OnCreate attaches the
 * button handlers once; OnShowStart fills the tabs and subscribes to the model, the clock and the
 * tabs, and OnHideComplete takes all of that back. SetupBoxes, UpdateBoxesProgress and SetupTimers
 * point the shared widgets at one schedule and are called whenever the selected tab or its data
 * changes. _selectedTab says whose data they show, while _isShown and _shows let a waiting reload
 * notice that the popup has been hidden.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data.DailyTasks;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The daily and weekly tasks, a tab for each. The bar of points, its chests, the counter and the countdown belong to
/// the tab in view. It always opens on the daily tab.
/// </summary>
public sealed partial class TasksPopup : Popup
{
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _infoButton = null!;

    /// <summary>Where the flying points land.</summary>
    [Authored] private readonly Image _pointsImage = null!;

    [Authored] private readonly TasksIconCollectAnimation _iconCollectAnimation = null!;
    [Authored] private readonly SdfText _currentPoints = null!;
    [Authored] private readonly ProgressBar _boxesProgressBar = null!;

    /// <summary>Added to any bar value but zero, so that the first points already show.</summary>
    [Authored] private readonly float _progressOffset = 0.07f;

    /// <summary>In bar order. Each schedule has exactly as many chests.</summary>
    [Authored] private readonly TasksRewardBoxView[] _rewardBoxes = [];

    /// <summary>
    /// The length of the bar along which the chests stand, each where the points reach it, from the bar's middle.
    /// With 0 they keep their places.
    /// </summary>
    [Authored] private readonly float _boxesTrackWidth;

    /// <summary>Slid so that the chosen tab is in view.</summary>
    [Authored] private readonly Transform _tabsContainer = null!;

    [Authored] private readonly SerializedDictionary<TabButton, TaskTabView> _tabsMap = [];
    [Authored] private readonly AssetReference _taskViewReference = null!;
    [Authored] private readonly SdfText _refreshInText = null!;
    [Authored] private readonly List<Transform> _openAnimTransforms = [];
    [Authored] private readonly float _openAnimTransformsDuration = 0.3f;
    [Authored] private readonly float _openAnimTransformsInterval = 0.08f;
    [Authored] private readonly AssetReference? _claimSound;

    /// <summary>For each flying point as it lands.</summary>
    [Authored] private readonly AssetReference? _pointSound;

    [Authored] private readonly AssetReference? _chestSound;

    /// <summary>
    /// The reverse of _tabsMap, filled once in OnCreate. A tab may appear there under one button
    /// only, since Add throws on a duplicate key.
    /// </summary>
    private readonly Dictionary<TaskTabView, TabButton> _buttonsByTabMap = [];
    private TaskTabView? _selectedTab;
    /// <summary>
    /// The timer being listened to, kept so that the handler can be removed from the same one. It
    /// belongs to the task model and is not stopped here.
    /// </summary>
    private Timer? _currentTimer;
    /// <summary>
    /// The points last shown, from which the animated counter starts.
    /// </summary>
    private int _currentPointsValue;
    private bool _isShown;

    /// <summary>Counts the showings, each of which fills the tabs afresh.</summary>
    private int _shows;

    public TaskTabView? SelectedTab => _selectedTab;

    public IReadOnlyList<TasksRewardBoxView> RewardBoxes => _rewardBoxes;

    public IEnumerable<TaskTabView> Tabs => _tabsMap.Values;

    private static Tasks Tasks => Service.Data.Tasks;

    private static TasksConfig Config => Service.Configs.Require<TasksConfig>();

    private static int Layer => LayerManager.Popup;

    /// <summary>
    /// Null when no tab has this schedule.
    /// </summary>
    public TaskTabView? GetTab(TaskScheduleType scheduleType) =>
        _tabsMap.Values.FirstOrDefault(tab => tab.ScheduleType == scheduleType);

    public TabButton GetButton(TaskTabView tab) => _buttonsByTabMap[tab];

    public override GameTask OnCreate()
    {
        // These handlers stay for the life of the popup. They must not move to OnShowStart, or
        // each showing would add another.
        foreach (var (button, tab) in _tabsMap)
        {
            button.Click += () => OnTabButtonClicked(tab);
            _buttonsByTabMap.Add(tab, button);
        }

        foreach (var box in _rewardBoxes)
            box.Clicked += view => OnBoxClicked(view).Forget();
        _closeButton.Click += OnCloseClicked;
        _infoButton.Click += ShowTips;
        return GameTask.Completed;
    }

    public override GameTask Preload() => Service.Load.Preload(_taskViewReference);

    protected override GameTask OnOpenStart()
    {
        // Set to zero here, ahead of PlayOpenAnimation, which scales the pieces back up to 1.
        foreach (var piece in _openAnimTransforms)
            piece.SetLocalScaleXY(0);
        return base.OnOpenStart();
    }

    protected override GameTask OnShowStart()
    {
        _isShown = true;
        _shows++;
        // Paired with the removal in OnHideComplete. A subscription left over would handle each
        // event twice at the next showing.
        Tasks.TaskTypeRefreshed += OnTaskTypeRefreshed;
        Services.Require<TimeService>().OffsetChanged += OnOffsetChanged;
        foreach (var (button, tab) in _tabsMap)
        {
            // Runs synchronously as far as its wait for the fades, so the rows are in the list
            // before the open animation asks for them.
            tab.SetData(_taskViewReference, animated: false).Forget();
            tab.TaskClaimClicked += OnTaskClaimClicked;
            tab.TaskGoClicked += OnTaskGoClicked;
            var isDaily = tab.ScheduleType == TaskScheduleType.Daily;
            tab.SetSelectedState(isDaily);
            button.SetState(isDaily ? TabButton.State.Active : TabButton.State.Inactive);
            if (isDaily)
            {
                // Replaces the tab that was selected when the popup was last hidden.
                _selectedTab = tab;
                BringIntoView(tab);
                SetupBoxes(TaskScheduleType.Daily);
            }

            tab.OnShowStart();
        }

        if (_selectedTab is { } selected)
            SetupTimers(selected.ScheduleType);
        return base.OnShowStart();
    }

    protected override async GameTask PlayOpenAnimation()
    {
        // Started but not awaited yet, so the base animation runs alongside the sequence. Both are
        // awaited at the end.
        var frame = base.PlayOpenAnimation();
        var sequence = new Sequence().SetupLink(SceneObject);
        if (_tabsMap.Values.FirstOrDefault() is { } first)
            _ = sequence.Join(first.PlayShowAnimation());
        for (var i = 0; i < _openAnimTransforms.Count; i++)
        {
            // The pieces follow each other at a fixed interval. With the defaults the third starts
            // at 0.16 s and ends at 0.46 s.
            _ = sequence.Insert(i * _openAnimTransformsInterval,
                _openAnimTransforms[i].TweenScale(1, _openAnimTransformsDuration).SetEase(Ease.OutBack));
        }

        await GameTask.WhenAll(frame, sequence.ToTask());
    }

    protected override GameTask OnHideStart()
    {
        // Cleared when hiding starts, not when it ends, so a reload that is waiting for its fade
        // does not create rows in a popup on its way out.
        _isShown = false;
        RewardsHintView.HideOn(SceneObject.Layer);
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        Tasks.TaskTypeRefreshed -= OnTaskTypeRefreshed;
        Services.Require<TimeService>().OffsetChanged -= OnOffsetChanged;
        foreach (var tab in _tabsMap.Values)
        {
            tab.TaskClaimClicked -= OnTaskClaimClicked;
            tab.TaskGoClicked -= OnTaskGoClicked;
            // Releases the rows before the asset they were created from is unloaded below.
            tab.Unload();
        }

        ResetCurrentTimer();
        Service.Load.Unload(_taskViewReference);
        return base.OnHideComplete();
    }

    // However it closes, by its button, the back key or a Go button, the window beneath gets its own bar back.
    protected override GameTask OnCloseComplete()
    {
        RestoreTopBar();
        return base.OnCloseComplete();
    }

    protected override void OnRemove()
    {
        RestoreTopBar();
        base.OnRemove();
    }

    private static void RestoreTopBar()
    {
        // Depends only on the page that is on top, so running it both on close and on removal
        // gives the same result. With any other page on top the bar is left as it is.
        if (PageManager.IsTop<MainPage>())
            MainPage.ShowTopBar();
        else if (PageManager.IsTop<CoreGamePage>() || PageManager.IsTop<CorePuzzlesPage>())
            TopBarPanel.Hide();
    }

    /// <summary>
    /// A tab standing at x 1080 moves the container to -1080, which brings that tab to the middle.
    /// </summary>
    private void BringIntoView(TaskTabView tab) => _tabsContainer.SetLocalPosition(x: -tab.Transform.LocalPosition.X);

    private void OnCloseClicked() => PopupManager.CloseLast();

    private void ShowTips() => MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(
        new() { TipsType = GameTipsType.Tasks });

    private void OnTabButtonClicked(TaskTabView tab) => MoveToTab(tab).Forget();

    private void OnOffsetChanged()
    {
        // Fetches the schedule's timer again and listens to the one returned.
        if (_selectedTab is { } tab)
            SetupTimers(tab.ScheduleType);
    }

    private void SetupTimers(TaskScheduleType scheduleType)
    {
        // The old handler goes first, so that the countdown text is never written by two timers.
        ResetCurrentTimer();
        // Without a timer the text keeps what it last showed.
        if (Tasks.GetTimer(scheduleType) is not { } timer)
            return;

        _currentTimer = timer;
        timer.Ticked += OnTimerTicked;
    }

    private void ResetCurrentTimer()
    {
        _currentTimer?.Ticked -= OnTimerTicked;
        _currentTimer = null;
    }

    private void OnTimerTicked(TimeSpan remaining) =>
        _refreshInText.Text = DateTimeConverter.ToStringAdvancedTimeFormat(remaining.TotalSeconds, " ");

    private void SetupBoxes(TaskScheduleType scheduleType)
    {
        if (RewardsOf(scheduleType) is not { } rewards)
            return;

        // The last chest marks the full length of the bar, so the rewards must be ordered with the
        // highest points last.
        var end = rewards.Length > 0 ? rewards[^1].Points : 0;
        // Stops at the shorter of the two lists, so a mismatch in the setup does not throw.
        for (var i = 0; i < rewards.Length && i < _rewardBoxes.Length; i++)
        {
            var box = _rewardBoxes[i];
            box.SetData(scheduleType, rewards[i], Tasks.IsBoxCollected(scheduleType, rewards[i]));
            // Measured from the middle: on a track of 800 with the last chest at 100 points, a
            // chest at 25 stands at -200 and the last at 400.
            if (_boxesTrackWidth > 0 && end > 0)
                box.Transform.SetLocalPosition(x: _boxesTrackWidth * ((float)rewards[i].Points / end - 0.5f));
        }
        if (Config.GetScheduleTypeViewConfig(scheduleType) is { } view)
            _pointsImage.Sprite = view.RewardIcon;
        _iconCollectAnimation.SetupVfx(scheduleType);
        // Comes after the boxes have their data, since it tells each one whether it is within
        // reach.
        UpdateBoxesProgress(scheduleType, animated: false);
    }

    private void UpdateBoxesProgress(TaskScheduleType scheduleType, bool animated)
    {
        // Leaves on null as well as on an empty list, since the last reward is read next.
        if (RewardsOf(scheduleType) is not { Length: > 0 } rewards)
            return;

        var end = rewards[^1].Points;
        var points = Tasks.GetCollectedPoints(scheduleType);
        // Counts up from the last shown value, so _currentPointsValue may be overwritten only
        // after this.
        if (animated)
            TextAnimationHelper.TextAnimation(_currentPoints, _currentPointsValue, points);
        else
            _currentPoints.Text = points.ToString(CultureInfo.InvariantCulture);
        _currentPointsValue = points;

        var value = end > 0 ? (float)points / end : 0;
        // With an offset of 0.07, 30 of 100 points fill the bar to 0.37, while 0 points leave it
        // empty.
        if (!Maths.Approximately(value, 0))
            value += _progressOffset;
        if (animated)
        {
            Tween.To(() => _boxesProgressBar.Value, v => _boxesProgressBar.Value = v, value, 0.25f)
                .SetEase(Ease.InOutSine).SetupLink(SceneObject);
        }
        else
        {
            _boxesProgressBar.Value = value;
        }

        for (var i = 0; i < rewards.Length && i < _rewardBoxes.Length; i++)
            _rewardBoxes[i].PlayAvailableAnimation(points >= rewards[i].Points);
    }

    private static TasksRewardsConfig[]? RewardsOf(TaskScheduleType scheduleType)
    {
        var rewards = Config.GetRewards(scheduleType);
        // Logged here once for both callers, which then leave the bar and the chests as they are.
        if (rewards is null)
            Log.Error($"Could not load rewards list for {scheduleType}");
        return rewards;
    }
}
