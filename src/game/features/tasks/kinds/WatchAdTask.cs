using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts the advertisements that were watched as far as their reward.</summary>
public sealed class WatchAdTask : BaseTask
{
    public WatchAdTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => AdsService.RewardedVideoRewardReceived += OnRewardReceived;

    private static AdsService AdsService => Services.Require<AdsService>();

    protected override void OnComplete() => AdsService.RewardedVideoRewardReceived -= OnRewardReceived;

    private void OnRewardReceived() => Progress++;
}
