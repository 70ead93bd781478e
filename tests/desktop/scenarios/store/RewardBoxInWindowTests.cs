using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The reward box over the main page, opened as the store's daily gift opens it: once plain, once with the video that
/// doubles it. A picture of each is left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class RewardBoxInWindowTests
{
    private static readonly ContentEdit NoFirstLevelTutorial = new(
        "config/TutorialConfig.yaml",
        "  - Level1ItemHardTutorial: {episodeId: Beach, levelId: Beach1, itemId: 1}\n",
        "  []\n");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_reward_box(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        var (bucks, gems) = (player.AmountOf(Bucks), player.AmountOf(Gems));

        Open(player, canClaimDouble: false);
        player.Wait(0.5f);
        player.Screenshot("opening");
        player.Wait(1.5f);
        player.Screenshot("plain");
        player.Click("Claim");
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        player.Wait(1);
        Assert.Equal((bucks + 40, gems + 5), (player.AmountOf(Bucks), player.AmountOf(Gems)));

        Open(player, canClaimDouble: true);
        player.Wait(4);
        player.Screenshot("double");
        player.Click("Plain");
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        player.Wait(1);
        Assert.Equal((bucks + 80, gems + 10), (player.AmountOf(Bucks), player.AmountOf(Gems)));
        player.Screenshot("paid");
    }, edits: [NoFirstLevelTutorial]);

    private static void Open(ScenarioPlayer player, bool canClaimDouble) => player.Read(() =>
    {
        ResourceAdjustment[] gift = [new(Bucks, 40), new(Gems, 5), new(HintBooster, 1)];
        RewardMessageBox.Open(new(canClaimDouble, gift, Source.StoreDailyGift));
        return true;
    });
}
