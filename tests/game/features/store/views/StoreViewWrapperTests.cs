/*
 * Checks the two store tabs on the home page: which one is in view, how their buttons and lists
 * look, and where each list stands. StartOnMainPage sets the shelf and starts the home page, after
 * which the properties reach the tabs through the wrapper of the home store. Clicks and opening at
 * a category then move between the tabs, and the last test leaves and returns to check that
 * nothing piles up.
 */
using Quillmar.Testing;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.Tests.Screens.Store.StoreShelf;

namespace Vesk.Tests.Screens.Store;

public sealed class StoreViewWrapperTests
{
    private static StoreViewWrapper Wrapper => StoreTabOfHome.Wrapper;

    private static StoreTab Shop => Wrapper.Tab(StoreTabType.GameShop);

    private static StoreTab Market => Wrapper.Tab(StoreTabType.BucksMarket);

    /// <summary>The tab in view, then for each tab whether its button stands raised and whether its list shows.</summary>
    private static (StoreTabType, bool, bool, bool, bool) Looks() => (
        Wrapper.SelectedTab!.TabType, IsRaised(Shop), IsRaised(Market),
        Shop.List.SceneObject.ActiveSelf, Market.List.SceneObject.ActiveSelf);

    /// <summary>
    /// The selected button's body stands at full height. The limit of 0.99 allows for a small
    /// remainder of the animation.
    /// </summary>
    private static bool IsRaised(StoreTab tab) => Wrapper.GetButton(tab).Part("Body").LocalScale.Y > 0.99f;

    private static void StartOnMainPage(HeadlessGame game)
    {
        Stock("[Bucks, Gems]");
        game.StartHome("WheelOfFortune: [Initial]");
    }

    [Fact]
    public void The_store_tab_opens_on_the_shop_and_a_click_moves_between_the_tabs_once() => Headless.Run(game =>
    {
        StartOnMainPage(game);
        Home.Page.OpenSubPage<StoreSubPage>();
        game.Step(2);
        Assert.Equal((StoreTabType.GameShop, true, false, true, false), Looks());
        Assert.Equal(0, Shop.Transform.Position.X);

        // Serves as a mark: clicking the button of the tab already in view must keep 0.5, while
        // coming back from the market must start at 0.
        Shop.List.SetContainerNormalizedPosition(0.5f);
        game.ClickOn(Wrapper.GetButton(Shop));
        game.Step(2);
        Assert.Equal(0.5f, Shop.List.ContainerNormalizedPosition, 0.001f);

        game.ClickOn(Wrapper.GetButton(Market));
        game.StepSeconds(0.5f);
        Assert.Equal((StoreTabType.BucksMarket, false, true, false, true), Looks());
        Assert.Equal(0, Market.Transform.Position.X);

        game.ClickOn(Wrapper.GetButton(Shop));
        game.StepSeconds(0.5f);
        Assert.Equal((StoreTabType.GameShop, true, false, true, false), Looks());
        Assert.Equal(0, Shop.List.ContainerNormalizedPosition);
    });

    /// <summary>
    /// Gems lies below Bucks in the shop, so it scrolls; Stars is the market's first category, so
    /// it does not. NoAds is in neither tab, so the lookup gives null, held is false and the shop
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(StoreCategory.Stars, StoreTabType.BucksMarket, true, false)]
    [InlineData(StoreCategory.Gems, StoreTabType.GameShop, true, true)]
    [InlineData(StoreCategory.NoAds, StoreTabType.GameShop, false, false)]
    public void Opening_at_a_category_chooses_the_first_tab_that_holds_it(
        StoreCategory category, StoreTabType shown, bool held, bool scrolls) => Headless.Run(game =>
    {
        StartOnMainPage(game);
        Assert.Equal(held, Wrapper.GetTabContainsCategory(category)?.TabType == shown);
        Home.Page.OpenSubPage<StoreSubPage>();
        // Moved beforehand so that the NoAds case, which expects 0, proves that opening resets the
        // list.
        Shop.List.SetContainerNormalizedPosition(0.5f);

        var container = Home.Page.OpenStoreSubPage(category);
        game.Step(2);
        Assert.Same(StoreTabOfHome, container);
        Assert.Equal(shown, Wrapper.SelectedTab!.TabType);
        Assert.Equal(scrolls, Wrapper.SelectedTab.List.ContainerNormalizedPosition > 0);
    });

    /// <summary>
    /// The start is the first showing, so the loop covers the second and third. An equal count of
    /// living list elements shows that the rows of the earlier showing are gone, not just hidden.
    /// </summary>
    [Fact]
    public void Every_return_to_the_main_page_builds_the_store_once() => Headless.Run(game =>
    {
        StartOnMainPage(game);
        string[] shop = ["header", "refresh", "Bucks: B1 G1 B2 B3 B4", "Gems: G2 G3"];
        string[] market = ["header", "Stars: S1", "Gems: G2 G3"];
        var rows = Alive<Quillmar.UI.ListElement>();

        for (var showing = 2; showing <= 3; showing++)
        {
            game.LeaveAndReturn();
            Assert.Equal(shop, Rows(Shop));
            Assert.Equal(market, Rows(Market));
            Assert.Equal(rows, Alive<Quillmar.UI.ListElement>());
        }
    });
}
