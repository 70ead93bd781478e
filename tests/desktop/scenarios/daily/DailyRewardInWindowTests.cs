/*
 * Walks the daily rewards in a real window, once wide and once tall, with the rewards open from
 * the start. Six days are claimed one by one, with the game's clock moved on between visits to the
 * popup; the seventh is only pictured. Then the first chest on the road is opened and claimed, and
 * the second is tapped.
 */
using Quillmar.Engine;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The daily rewards opened from the hub: the first day, a week half claimed, the seventh day and a trophy chest
/// opening. A picture of each is left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class DailyRewardInWindowTests
{
    private static readonly ContentEdit OpenDailyRewards = new(
        "config/FeatureUnlockConfig.yaml", "[FeatureUnlockItemCollected DailyRewards FeatureCalendar]", "[Initial]");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_daily_rewards(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        player.Click("Features/DailyRewards");
        player.WaitFor<DailyRewardPopup>();
        player.Screenshot("day-1");

        // Each pass claims one day, then reopens the popup a day later. After pass 3, days 1 to 3
        // are claimed and day 4 is due, hence the mid-week picture; after pass 6, day 7 is left
        // unclaimed.
        for (var day = 1; day <= 6; day++)
        {
            player.Click($"Days/Day{day}");
            player.Wait(0.4f);
            if (day == 1)
                player.Screenshot("claiming");
            player.Wait(3);
            player.Press(Key.Escape);
            player.WaitFor<MainPage>();
            NextDay(player);
            player.Click("Features/DailyRewards");
            player.WaitFor<DailyRewardPopup>();
            if (day == 3)
                player.Screenshot("mid-week");
        }

        player.Screenshot("day-7");
        player.Click("Road/First");
        player.WaitFor<RewardMessageBox>();
        player.Wait(2);
        player.Screenshot("chest");
        player.Click("Claim");
        // The picture must show the road again, so the message has to be gone first.
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        player.Wait(1);
        player.Screenshot("chest-taken");
        player.Click("Road/Second");
        player.Wait(1);
        player.Screenshot("chest-hint");
    }, edits: [ContentEdit.NoFirstLevelTutorial, OpenDailyRewards]);

    private static void NextDay(ScenarioPlayer player) => player.Read(() =>
    {
        // The offset adds up: six calls move the clock on by 518,400 seconds, or six days. Read
        // needs a result, so true is returned and ignored.
        Services.Require<TimeService>().SecondsOffset += 24 * 3600;
        return true;
    });
}
