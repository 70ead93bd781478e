/*
 * Adds one each time a daily reward is claimed, through a listener that the constructor adds and
 * OnComplete removes.
 */
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

public sealed class GetDailyRewardTask : BaseTask
{
    public GetDailyRewardTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => DailyRewards.DailyRewardClaimed += OnDailyRewardClaimed;

    protected override void OnComplete() => DailyRewards.DailyRewardClaimed -= OnDailyRewardClaimed;

    private void OnDailyRewardClaimed() => Progress++;
}
