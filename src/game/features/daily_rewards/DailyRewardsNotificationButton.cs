using Vesk.Data;

namespace Vesk.UI;

public sealed class DailyRewardsNotificationButton : NotificationButton
{
    private static DailyRewards Rewards => Service.Data.DailyRewards;

    private static TimeService Time => Services.Require<TimeService>();

    // A move of the clock can bring a new day without the new-day notice, and the rewards hear of it first.
    public override void Init()
    {
        Rewards.NewDayStarted += Refresh;
        Rewards.DailyRewardClaimed += Refresh;
        Time.OffsetChanged += Refresh;
        Refresh();
    }

    public override void Unsubscribe()
    {
        Rewards.NewDayStarted -= Refresh;
        Rewards.DailyRewardClaimed -= Refresh;
        Time.OffsetChanged -= Refresh;
    }

    private void Refresh() => SetNotificationState(Rewards.IsAnyAvailable());
}
