using Vesk.Data;

namespace Vesk.UI;

public sealed class DailyRewardsNotificationButton : NotificationButton
{
    private static DailyRewards Rewards => Service.Data.DailyRewards;

    public override void Init()
    {
        Rewards.NewDayStarted += Refresh;
        Rewards.DailyRewardClaimed += Refresh;
        Refresh();
    }

    public override void Unsubscribe()
    {
        Rewards.NewDayStarted -= Refresh;
        Rewards.DailyRewardClaimed -= Refresh;
    }

    private void Refresh() => SetNotificationState(Rewards.IsAnyAvailable());
}
