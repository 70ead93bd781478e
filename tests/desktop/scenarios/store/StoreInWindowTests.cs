/*
 * Takes pictures of the booster shop reached from a level and of the store's tab, each at a wide
 * and a tall window size. The tab's walk borrows its content edits and its way to the store from
 * StoreTests.
 */
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

[Collection(nameof(SDL))]
public sealed class StoreInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_booster_shop(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.PlayUpTo("Beach", 2);
        // The shop opens only in place of a hint, so the hints are spent before the booster is
        // used once more.
        player.UseUpHints();
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
        player.Wait(1.3f);
        player.Screenshot("booster-shop");
        player.TakeOffer("HintOfferOne");
        player.WaitFor<StoreMessageBox>();
        player.Wait(1);
        player.Screenshot("store-box-at-bucks");
        player.Click("Close");
        player.WaitForBoard();
    });

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_store_tab(int width, int height) => Scenario.RunInWindow(width, height, edits: StoreTests.RichStart, play: player =>
    {
        StoreTests.OpenStore(player);
        player.Screenshot("game-shop");
        player.TakeOffer("DailyGift");
        player.WaitFor<RewardMessageBox>();
        player.Wait(3);
        player.Screenshot("daily-gift");
        player.Click("Buttons/Plain");
        player.WaitFor<MainPage>();
        // Negative notches move the list onwards, so the next picture shows later offers.
        player.TurnWheel(-6);
        player.Wait(1);
        player.Screenshot("game-shop-further");
        player.Click("Buttons/BucksMarket");
        player.Wait(1);
        player.Screenshot("bucks-market");
    });
}
