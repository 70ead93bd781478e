/*
 * Walks one player through both places the store appears, first the box over a level and then the
 * main page's tab, with a picture of the opening category and of the bucks market in each. The
 * level has to be learned first, since its page holds the button that opens the box.
 */
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The store in a real window: on the main page's tab and in its box over a level. Pictures go to screenshots/.</summary>
[Collection(nameof(SDL))]
public sealed class StoreFrameInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_store_over_a_level_and_on_the_main_page(int width, int height) =>
        Scenario.RunInWindow(width, height, player =>
        {
            player.LearnFirstLevel();
            player.Wait(1);
            player.Screenshot("level");
            player.Click("TopLeft/Store");
            player.WaitFor<StoreMessageBox>();
            player.Screenshot("box");
            player.Click("Buttons/BucksMarket");
            player.Wait(0.5f);
            player.Screenshot("box-market");
            // The box must be gone before the level page's Home button can be clicked.
            player.Click("Frame/Close");
            player.WaitFor<CoreGamePage>();

            player.Click("Home");
            player.WaitFor<MainPage>();
            player.Click("Tabs/Store");
            player.Wait(0.5f);
            player.Screenshot("tab");
            player.Click("Buttons/BucksMarket");
            player.Wait(0.5f);
            player.Screenshot("tab-market");
        });
}
