/*
 * Shows one task and keeps its progress up to date while it is bound. SetData binds the row to a
 * task, subscribes to the task and the two buttons, and draws the first state without animation.
 * Later progress events come back through UpdateProgress, which sets the bar, the text, the state
 * handlers and the icon's pulse. Unload ends the subscriptions, and SetData calls it first, so a
 * row can be bound again.
 */
using System;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data.DailyTasks;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>One task of a tab: what to do, how far it is, its points, and the claim or Go button.</summary>
public class TaskView : ListElement
{
    private const float ProgressDuration = 0.25f;

    [Authored] private readonly SdfText _description = null!;

    /// <summary>What kind of task it is.</summary>
    [Authored] private readonly Image? _icon;

    [Authored] private readonly SdfText _reward = null!;
    [Authored] private readonly string _rewardFormat = "{0}";
    [Authored] private readonly ProgressBar _progressBar = null!;
    [Authored] private readonly SdfText _progress = null!;
    [Authored] private readonly Image _rewardIcon = null!;
    [Authored] private readonly TaskRewardIconAnimation _iconAnimation = null!;
    [Authored] private readonly Image _rewardBackground = null!;
    [Authored] private readonly Button _claimButton = null!;
    [Authored] private readonly Button _goButton = null!;

    /// <summary>The only look in which the claim button can be reached: the claim does not check completion.</summary>
    [Authored] private readonly StateHandler _completedState = null!;

    [Authored] private readonly StateHandler _notCompletedState = null!;
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly StateHandler _notCollectedState = null!;
    [Authored] private readonly FadeGroup _fadeGroup = null!;

    /// <summary>
    /// True between SetData and Unload, while the task and button handlers are attached.
    /// </summary>
    private bool _subscribed;

    public event Action<TaskView>? ClaimClicked;

    public event Action<TaskView>? GoClicked;

    /// <summary>
    /// Null until the first SetData. Unload leaves it set, so the owner can still detach its own
    /// handlers from the task.
    /// </summary>
    public BaseTask Task { get; private set; } = null!;

    public Image RewardIcon => _rewardIcon;

    public void SetData(TaskScheduleType scheduleType, BaseTask task, bool isCollected)
    {
        // Must come before Task is replaced, since it removes the handler from the task that the
        // property holds at that moment.
        Unload();
        Task = task;
        var config = Service.Configs.Require<TasksConfig>();
        _icon?.Sprite = config.GetTaskIcon(task.Type);
        // Without a view config for the schedule, the icon and background keep the sprites they
        // have.
        if (config.GetScheduleTypeViewConfig(scheduleType) is { } view)
        {
            _rewardIcon.Sprite = view.RewardIcon;
            _iconAnimation.Shine?.Sprite = view.RewardIcon;
            _rewardBackground.Sprite = view.RewardBackground;
        }

        _description.Text = task.GetDisplayDescription();
        _reward.Text = string.Format(CultureInfo.InvariantCulture, _rewardFormat, task.RewardPoints);
        task.ProgressChanged += OnTaskProgressChanged;
        _claimButton.Click += OnClaimClicked;
        _goButton.Click += OnGoClicked;
        _subscribed = true;
        // Needs Task to be set already. The bar jumps to its value here instead of growing from
        // whatever it showed.
        UpdateProgress(isCollected, withAnimation: false);
    }

    public void UpdateProgress(bool isCollected, bool withAnimation)
    {
        var (progress, target) = (Task.Progress, Task.TargetProgress);
        // The cast avoids integer division: 3 of 4 gives 0.75, not 0. A target of 0 or less counts
        // as a full bar, and the ratio is not capped at 1.
        var value = target > 0 ? (float)progress / target : 1;
        if (withAnimation)
        {
            // Starts from the value the bar has now, so it moves on from there and not from zero.
            Tween.To(() => _progressBar.Value, v => _progressBar.Value = v, value, ProgressDuration)
                .SetEase(Ease.InOutSine).SetupLink(SceneObject);
        }
        else
        {
            _progressBar.Value = value;
        }

        _progress.Text = FormattableString.Invariant($"{progress}/{target}");
        // Agrees with the bar: a target of 0 with progress 0 is completed as well as full.
        var isCompleted = progress >= target;
        SetCompletedState(isCompleted, withAnimation);
        SetCollectedState(isCollected);
        // The pulse invites a claim, so it starts only for a task that is finished and not yet
        // collected.
        if (isCompleted && !isCollected)
            _iconAnimation.PlayAvailableAnimation();
    }

    public void SetCompletedState(bool isCompleted, bool withAnimation)
    {
        // Only the change to completed can be animated. The other look is applied at once,
        // whatever withAnimation says.
        if (!isCompleted)
            _notCompletedState.ApplyInstantly();
        else if (withAnimation)
            _completedState.PlayApplyAnimation();
        else
            _completedState.ApplyInstantly();
    }

    public void SetCollectedState(bool isCollected) =>
        (isCollected ? _collectedState : _notCollectedState).ApplyInstantly();

    public void PlayAvailableAnimation(bool isCompleted, bool isCollected)
    {
        if (isCompleted && !isCollected)
            _iconAnimation.PlayAvailableAnimation();
    }

    public void PlayCollectAnimation()
    {
        _collectedState.PlayApplyAnimation();
        // The returned tween is dropped, so callers do not wait for the icon.
        _iconAnimation.PlayCollectAnimation();
    }

    public Tween Fade(float alpha, float duration) => _fadeGroup.Fade(alpha, duration);

    public void SetAlpha(float alpha) => _fadeGroup.SetAlpha(alpha);

    /// <summary>Stops listening to the task and the buttons. The row itself stays.</summary>
    public void Unload()
    {
        // Makes a second call harmless, and a call before the first SetData too, when Task is
        // still null.
        if (!_subscribed)
            return;

        Task.ProgressChanged -= OnTaskProgressChanged;
        _claimButton.Click -= OnClaimClicked;
        _goButton.Click -= OnGoClicked;
        _subscribed = false;
    }

    /// <summary>
    /// Passes the row itself, so that the listener can reach both the task and the icon from which
    /// points fly.
    /// </summary>
    private void OnClaimClicked() => ClaimClicked?.Invoke(this);

    private void OnGoClicked() => GoClicked?.Invoke(this);

    private void OnTaskProgressChanged(BaseTask task) => UpdateProgress(isCollected: false, withAnimation: true);
}
