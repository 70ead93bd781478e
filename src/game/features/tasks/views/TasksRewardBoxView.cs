/*
 * Draws one chest with its point target and remembers whether it has been collected. SetData comes
 * first, since the picture and the glow both depend on what it stores; PlayAvailableAnimation then
 * starts or stops the glow, and SetCollectedAnimated turns the chest from closed to opened. Taps
 * leave through Clicked with the view itself, so a listener can read ScheduleType and
 * RewardsConfig from it.
 */
using System;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>One chest on a schedule's bar of points. A tap on it is passed on; the popup decides.</summary>
public class TasksRewardBoxView : Component, IClickable
{
    [Authored] private readonly SdfText _targetPoints = null!;
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly StateHandler _uncollectedState = null!;
    [Authored] private readonly TaskBoxAnimation _animation = null!;

    /// <summary>Takes the schedule's chest, closed or opened.</summary>
    [Authored] private readonly Image? _icon;

    private bool _isCollected;

    public event Action<TasksRewardBoxView>? Clicked;

    public TasksRewardsConfig RewardsConfig { get; private set; } = null!;

    public TaskScheduleType ScheduleType { get; private set; }

    public void SetData(TaskScheduleType scheduleType, TasksRewardsConfig rewardsConfig, bool isCollected)
    {
        (ScheduleType, RewardsConfig) = (scheduleType, rewardsConfig);
        _targetPoints.Text = rewardsConfig.Points.ToString(CultureInfo.InvariantCulture);
        _isCollected = isCollected;
        // Has to follow the assignments above: the sprite is picked by ScheduleType and
        // _isCollected.
        ShowChest();
        (isCollected ? _collectedState : _uncollectedState).ApplyInstantly();
    }

    /// <summary>The glow plays only for a chest that is reached and not yet opened.</summary>
    public void PlayAvailableAnimation(bool isAvailable)
    {
        if (_isCollected || !isAvailable)
            _animation.StopAvailableAnimation(false);
        else
            _animation.PlayAvailableAnimation();
    }

    public async GameTask SetCollectedAnimated()
    {
        // Set before the first await, so that a PlayAvailableAnimation call during the animation
        // stops the glow instead of starting it.
        _isCollected = true;
        await _animation.PlayCollectAnimation();
        // Swapped only once the collect animation has ended; until then the closed sprite stays.
        ShowChest();
        await _collectedState.PlayApplyAnimation();
    }

    public virtual void OnClick() => Clicked?.Invoke(this);

    private void ShowChest()
    {
        // Without an icon, or without a view config for this schedule, the picture stays as it
        // was.
        if (_icon is null || Service.Configs.Require<TasksConfig>().GetScheduleTypeViewConfig(ScheduleType) is not { } view)
            return;

        var sprite = _isCollected ? view.BoxOpenedIcon : view.BoxIcon;
        if (sprite is null)
            return;

        _icon.Sprite = sprite;
        _animation.Shine?.Sprite = sprite;
    }
}
