/*
 * Runs the popup's interactive flows: switching tabs, claiming a task, opening chests, following a
 * Go button and reloading a refreshed schedule. Click and refresh handlers start these async
 * methods and forget them, so each holds a BlockerScope until its last await is over. Claims
 * change the task model first and animate afterwards, which is why the views can read final values
 * from it at any time. A chest click takes every reached chest at once, and a schedule refresh
 * replaces the rows of its tab.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Data;
using Vesk.LocalNotifications;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;
using StoreOpenSource = Vesk.Analytics.UI.StoreOpenSource;

namespace Vesk.UI;

// What the player does in the popup. Each runs to its end under an input blocker, so that none starts meanwhile.
public sealed partial class TasksPopup
{
    private const int MaxFlyingPoints = 7;
    private const float FlightDelay = 0.05f;
    private const float FlightDepth = 5;

    private static LocalNotificationsService Notifications => Services.Require<LocalNotificationsService>();

    /// <summary>Nothing when the tab is in view already.</summary>
    public async GameTask MoveToTab(TaskTabView tab)
    {
        if (tab == _selectedTab)
            return;

        // Disposed when the method ends, so input stays blocked until the sequence is done.
        using var blocker = new BlockerScope(Layer);
        var previous = _selectedTab;
        // The new tab is shown and filled when the sequence starts, together with its button's
        // animation. The tab must be one of _tabsMap, or the button lookup throws.
        var sequence = new Sequence().SetupLink(SceneObject)
            .AppendCallback(() =>
            {
                tab.OnShowStart();
                tab.SetSelectedState(true);
                SetupBoxes(tab.ScheduleType);
                SetupTimers(tab.ScheduleType);
                BringIntoView(tab);
            })
            .Join(_buttonsByTabMap[tab].PlayChangeStateAnimation(active: true));
        if (previous is not null)
        {
            // Hidden only after both button animations, so the old tab does not vanish while the
            // change is still playing.
            _ = sequence.Join(_buttonsByTabMap[previous].PlayChangeStateAnimation(active: false))
                .AppendCallback(previous.OnHideComplete);
        }

        await sequence;
        // Switched after the wait. Until then SelectedTab still gives the previous tab.
        _selectedTab = tab;
    }

    // The points are the model's as soon as it is told; the flight only shows them arriving.
    private void OnTaskClaimClicked(TaskView view) => ClaimTask(view).Forget();

    private async GameTask ClaimTask(TaskView view)
    {
        var task = view.Task;
        // Stops a second claim of the same task before anything is paid or played.
        if (Tasks.IsTaskCollected(task.ScheduleType, task.Config))
            return;

        using var blocker = new BlockerScope(Layer);
        Tasks.CollectTask(task.ScheduleType, task.Config);
        SoundManager.PlayRemoteSoundIfNotEmpty(_claimSound);
        view.PlayCollectAnimation();
        // The row keeps its place until the points have landed. Only then does the sort move it
        // down among the claimed ones.
        await PlatTaskCollectAnimation(view);
        _selectedTab?.SortTasks();
        // Asked after the animation and not awaited, so the blocker is released without waiting
        // for the answer.
        if (Notifications.CanShowPermissionRequest)
        {
            Notifications.ShowPermissionRequest(task.ScheduleType == TaskScheduleType.Daily
                ? LocalNotificationType.DailyTaskRefreshed
                : LocalNotificationType.WeeklyTaskRefreshed).Forget();
        }
    }

    private Sequence PlatTaskCollectAnimation(TaskView view)
    {
        var (start, target) = (view.RewardIcon.Position, _pointsImage.Position);

        // The rows lie deep behind the popup, so in front of the nearer of the two ends.
        var depth = MathF.Min(start.Z, target.Z) - FlightDepth;
        (start, target) = (start.WithZ(depth), target.WithZ(depth));
        // One icon per point, within limits: 3 points send 3 icons, 50 send 7, and 0 still sends
        // one.
        var count = view.Task.RewardPoints.Clamp(1, MaxFlyingPoints);
        var distance = Vector2.Distance(start.XY(), target.XY());
        var (sprite, size, scheduleType) = (view.RewardIcon.Sprite, view.RewardIcon.Size, view.Task.ScheduleType);
        var flights = new Sequence().SetupLink(SceneObject);
        for (var i = 0; i < count; i++)
        {
            // The flights are joined, so the growing duration is what spreads the landings. At
            // distance 10 the first gets 0.4125 s and the seventh 0.6375 s, a step of 0.0375 s
            // each.
            var duration = (0.035f * distance + 0.2f + 0.05f * i) * 0.75f;
            // Copied for each round, because the lambda runs later and would see the final value
            // of i.
            var isFirst = i == 0;
            flights.Join(PlayMoveItemToIcon(sprite, size, start, target, duration, () =>
            {
                // The model already holds the full sum, so a single update at the first landing
                // brings the bar and the counter to their end values.
                if (isFirst)
                    UpdateBoxesProgress(scheduleType, animated: true);
            }));
        }

        return flights;
    }

    private Sequence PlayMoveItemToIcon(
        Sprite? sprite, Vector2 size, Vector3 start, Vector3 target, float duration, Action landed)
    {
        return FlyingResourceIconView.Launch(
            icon => icon.SetData(sprite, size),
            SceneObject.Layer,
            (start, target, duration, FlightDelay),
            () =>
            {
                // Runs for every icon that lands, while the landed callback decides whether the
                // bar moves too.
                _iconCollectAnimation.PlayIconCollectAnim();
                SoundManager.PlayRemoteSoundIfNotEmpty(_pointSound);
                landed();
            });
    }

    private async GameTask OnBoxClicked(TasksRewardBoxView box)
    {
        if (Tasks.IsBoxCollected(box.ScheduleType, box.RewardsConfig))
            return;

        using var blocker = new BlockerScope(box.SceneObject.Layer);
        var points = Tasks.GetCollectedPoints(box.ScheduleType);
        // Too few points: the click only shows what the chest holds, and nothing is recorded.
        if (points < box.RewardsConfig.Points)
        {
            await RewardsHintView.Show(box.SceneObject.Layer, box.Transform.Position, box.RewardsConfig.Rewards);
            return;
        }

        // With the chests' record: from here on the box holds their rewards until it pays.
        IContext rewardBox;
        using (Storage.Together())
            rewardBox = RewardMessageBox.Open(new(false, CollectReachedBoxes(points), Source.TasksChestReward));
        SoundManager.PlayRemoteSoundIfNotEmpty(_chestSound);
        // The permission request has to wait until the reward box is closed, so that it does not
        // cover the rewards.
        await rewardBox.WaitForCloseComplete();
        if (Notifications.CanShowPermissionRequest)
            Notifications.ShowPermissionRequest(LocalNotificationType.TasksChestReady).Forget();
    }

    /// <summary>Records every chest in view that the points reach, and sums what they hold per resource.</summary>
    private ResourceAdjustment[] CollectReachedBoxes(int points)
    {
        var sum = new List<(ResourceType Resource, int Amount)>();
        // The click on one chest takes all that are due. With chests at 20, 40 and 60 and 45
        // points, the first two are collected together. A view without a config is skipped.
        foreach (var view in _rewardBoxes)
        {
            if (view.RewardsConfig is not { } chest || Tasks.IsBoxCollected(view.ScheduleType, chest)
                || points < chest.Points)
                continue;

            foreach (var reward in chest.Rewards)
            {
                // Amounts of the same resource are merged: 10 from one chest and 20 from another
                // become one entry of 30. The entry is a value tuple, so it is replaced in the
                // list and not changed in place.
                var index = sum.FindIndex(entry => entry.Resource == reward.Resource);
                if (index < 0)
                    sum.Add((reward.Resource, reward.Amount));
                else
                    sum[index] = (reward.Resource, sum[index].Amount + reward.Amount);
            }

            Tasks.CollectBox(view.ScheduleType, chest);
            // Not awaited, so the chests change their look while the reward box opens.
            view.SetCollectedAnimated().Forget();
        }

        return [.. sum.Select(entry => new ResourceAdjustment(entry.Resource, entry.Amount))];
    }

    private void OnTaskGoClicked(TaskView view) => Go(view.Task.Config.RedirectType).Forget();

    private static async GameTask Go(RedirectType redirectType)
    {
        using var blocker = new BlockerScope(Layer);
        await Redirect.To(redirectType);
        // Reported after the redirect is done, and only for the three targets counted as opening
        // the store.
        if (redirectType is RedirectType.StoreDailyGift or RedirectType.Ad or RedirectType.StoreCategory)
            Service.Analytics.UI.StoreOpened(StoreOpenSource.TaskGoButton);
    }

    private void OnTaskTypeRefreshed(TaskScheduleType scheduleType) => Refresh(scheduleType).Forget();

    private async GameTask Refresh(TaskScheduleType scheduleType)
    {
        using var blocker = new BlockerScope(Layer);
        // The bar, chests and countdown are those of the tab in view, so they are set up for its
        // schedule and not for the refreshed one.
        if (_selectedTab is { } selected)
        {
            SetupBoxes(selected.ScheduleType);
            UpdateBoxesProgress(selected.ScheduleType, animated: false);
            SetupTimers(selected.ScheduleType);
        }

        // The rows are replaced even if this tab is not the one in view.
        if (GetTab(scheduleType) is { } tab)
            await PlayTabViewDataChange(tab);
    }

    private async GameTask PlayTabViewDataChange(TaskTabView tab)
    {
        // Taken before the fade is awaited. If it was 3 here and is 4 afterwards, the tab was
        // filled by a new showing, and filling it again would double the rows.
        var shows = _shows;
        await tab.ClearDataAsync();

        // A popup that was hidden meanwhile has let go of its rows, and built them anew if it has shown again.
        if (_isShown && shows == _shows)
            await tab.SetData(_taskViewReference, animated: true);
    }
}
