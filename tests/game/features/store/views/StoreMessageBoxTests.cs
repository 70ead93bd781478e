/*
 * Plays the store message box inside a headless game and checks how it opens, moves, is covered
 * and closes. Most tests start a level through OpenLevel and reach the store by a button, a direct
 * open or a redirect; the last two start from the home page instead, where a redirect should use
 * the home store tab or do nothing. The shelf and the configs are set before the game starts.
 * Transitions take several frames, so a test has to await them or call Settle before it looks at
 * the message stack, the scroll position or the top bar.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Windows;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.Screens.Store.StoreShelf;

namespace Vesk.Tests.Screens.Store;

public sealed class StoreMessageBoxTests
{
    private static StoreMessageBox? Box => MessageManager.GetMessage<StoreMessageBox>();

    /// <summary>
    /// Searches inactive objects too, because the bar has to be found while hidden. Single throws
    /// unless exactly one bar exists.
    /// </summary>
    private static ResourceBar TopBar => Scenes.FindComponents<ResourceBar>(includeInactive: true).Single();

    /// <summary>Where the top bar shows, or null while it is hidden.</summary>
    private static int? TopBarLayer => TopBar.IsActiveAndEnabled ? TopBar.SceneObject.Layer : null;

    /// <summary>
    /// Stocks the shop with Bucks first and Gems second, so that going to Gems needs a scroll. The
    /// wheel counts as unlocked from the start, which lets the slots that wait for it show.
    /// </summary>
    private static CoreGamePage OpenLevel(LevelStage stage)
    {
        Stock("[Bucks, Gems]");
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {WheelOfFortune: [Initial]}\nwaitUnlockFeatureTypes: {Journey: ~}");
        stage.Start(PageStage.Board);
        return stage.OpenPage();
    }

    /// <summary>
    /// Waits for messages, pages and popups together, since closing or opening one kind can set
    /// another in motion.
    /// </summary>
    private static void Settle(HeadlessGame game) =>
        game.StepUntil(() => !MessageManager.IsInTransition && !PageManager.IsInTransition && !PopupManager.IsInTransition);

    /// <summary>
    /// A normalized position of 0 is the start of the list, so this also shows that a plain opening
    /// does not scroll. The bar is first checked to be hidden, so its layer afterwards comes from
    /// the store.
    /// </summary>
    [Fact]
    public void The_level_pages_store_button_opens_the_store_on_its_first_tab_with_the_top_bar() => LevelStage.Run(stage =>
    {
        var page = OpenLevel(stage);
        Assert.Null(TopBarLayer);

        stage.Click(page.StoreButton!);
        Settle(stage.Game);
        Assert.True(MessageManager.IsTop<StoreMessageBox>());
        Assert.Equal(StoreTabType.GameShop, Box!.Wrapper.SelectedTab!.TabType);
        Assert.Equal(0, Box.Wrapper.SelectedTab.List.ContainerNormalizedPosition);
        Assert.Equal(LayerManager.MessageBox, TopBarLayer);
    });

    [Fact]
    public void The_puzzles_pages_store_button_opens_the_store_too() => LevelStage.Run(stage =>
    {
        Stock("[Bucks, Gems]");
        stage.Start(PageStage.Board);
        stage.Game.Await(PageManager.Open<CorePuzzlesPage>().WaitForShowComplete());
        stage.Game.StepSeconds(5);
        var button = PageManager.GetPage<CorePuzzlesPage>()!.Part("Store").GetComponent<StoreButton>()!;
        stage.Click(button);
        Settle(stage.Game);
        Assert.True(MessageManager.IsTop<StoreMessageBox>());
    });

    /// <summary>
    /// Both ways out must leave the same state: no message, a hidden bar, no block on the page
    /// layer and no living grid panel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_it_closes_the_store_takes_the_top_bar_away_and_lets_go_of_the_input(bool byKey) =>
        LevelStage.Run(stage =>
        {
            OpenLevel(stage);
            stage.Game.Await(MessageManager.Open<StoreMessageBox>().WaitForShowComplete());
            stage.Game.Step(2);

            if (byKey)
                stage.Game.Press(Key.Escape);
            else
                stage.Click(Box!.Part("Close").GetComponent<Button>()!);
            Settle(stage.Game);

            Assert.True(MessageManager.IsStackEmpty);
            Assert.Null(TopBarLayer);
            Assert.False(Blocker.IsBlocking(LayerManager.Page));
            Assert.DoesNotContain(Scenes.FindComponents<StoreGridPanel>(), panel => panel.IsAlive());
        });

    /// <summary>
    /// Covers the store twice. The first cover is closed alone and the store must be unchanged; the
    /// second is cleared together with the store, so the store goes while it is not on top.
    /// </summary>
    [Fact]
    public void A_box_over_the_store_leaves_it_as_it_was_and_the_store_still_closes_clean() => LevelStage.Run(stage =>
    {
        OpenLevel(stage);
        // Starts away from position 0, so that a list reset by the covering box would be noticed.
        stage.Game.Await(Redirect.To(RedirectType.StoreCategory, "Gems"));
        stage.Game.Step(2);
        var tab = Box!.Wrapper.SelectedTab!;
        // ToArray takes a snapshot. Without it the later comparison would set the tab's panels
        // against themselves.
        var (panels, scroll) = (tab.Panels.Values.ToArray(), tab.List.ContainerNormalizedPosition);
        Assert.True(scroll > 0);

        stage.Game.Await(MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new()).WaitForShowComplete());
        stage.Game.Await(MessageManager.CloseLastAsync());
        Settle(stage.Game);
        Assert.True(MessageManager.IsTop<StoreMessageBox>());
        Assert.Same(tab, Box!.Wrapper.SelectedTab);
        Assert.Equal(panels, tab.Panels.Values);
        Assert.All(panels, panel => Assert.True(panel.IsAlive()));
        Assert.Equal(scroll, tab.List.ContainerNormalizedPosition, 0.001f);
        Assert.Equal(LayerManager.MessageBox, TopBarLayer);

        stage.Game.Await(MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new()).WaitForShowComplete());
        stage.Game.Await(MessageManager.Clear());
        Settle(stage.Game);
        Assert.Null(TopBarLayer);
        Assert.DoesNotContain(Scenes.FindComponents<StoreGridPanel>(), panel => panel.IsAlive());
    });

    /// <summary>
    /// Stars is held by the market and not the shop, so the first redirect lands on BucksMarket.
    /// Gems is held by both, and the second redirect still goes to GameShop, as the first tab that
    /// holds the category wins over the one in view.
    /// </summary>
    [Fact]
    public void A_redirect_during_a_level_opens_the_store_at_the_category_and_then_only_moves_it() => LevelStage.Run(stage =>
    {
        OpenLevel(stage);
        stage.Game.Await(Redirect.To(RedirectType.StoreCategory, "Stars"));
        stage.Game.Step(2);
        var box = Box!;
        Assert.Equal(StoreTabType.BucksMarket, box.Wrapper.SelectedTab!.TabType);

        stage.Game.Await(Redirect.To(RedirectType.StoreCategory, "Gems"));
        stage.Game.Step(2);
        Assert.Same(box, Box);
        // Counts living boxes, because a second store opened over or under the first would break
        // the rule that a redirect reuses the open one.
        Assert.Equal(1, Scenes.FindComponents<StoreMessageBox>().Count(found => found.IsAlive()));
        Assert.Equal(StoreTabType.GameShop, box.Wrapper.SelectedTab.TabType);

        var scroll = box.Wrapper.SelectedTab.List.ContainerNormalizedPosition;
        // Neither "Sand" nor a redirect without a category may change the tab or the scroll, so
        // both are compared with the values read just before.
        stage.Game.Await(Redirect.To(RedirectType.StoreCategory, "Sand"));
        stage.Game.Await(Redirect.To(RedirectType.StoreCategory));
        Assert.Equal((StoreTabType.GameShop, scroll), (box.Wrapper.SelectedTab.TabType, box.Wrapper.SelectedTab.List.ContainerNormalizedPosition));
        Assert.True(MessageManager.IsTop<StoreMessageBox>());
    });

    /// <summary>
    /// Here Gems comes before Bucks, so Bucks lies further down and the redirect has to scroll to
    /// reach it.
    /// </summary>
    [Fact]
    public void The_advertisement_redirect_closes_the_popup_and_shows_the_bucks_on_the_main_page() => Headless.Run(game =>
    {
        Stock("[Gems, Bucks]");
        game.StartHome("WheelOfFortune: [Initial]");
        game.Await(PopupManager.Open<PlainPopup>().WaitForShowComplete());

        game.Await(Redirect.To(RedirectType.Ad));
        // Short enough to look while the highlight is still running; by its end the first offer
        // would be back at scale 1 and the check below would fail.
        game.StepSeconds(0.2f);
        Assert.True(PopupManager.IsStackEmpty);
        var shop = StoreTabOfHome.Wrapper.SelectedTab!;
        // The sub page at X 0 is the one in view, so this shows that the home page has moved to
        // the store.
        Assert.Same(StoreTabOfHome, Home.Page.GetComponentsInChildren<SubPage>().First(page => page.Transform.Position.X == 0));
        Assert.True(shop.List.ContainerNormalizedPosition > 0);
        var bucks = shop.Panels[StoreCategory.Bucks].Items;
        Assert.NotEqual(1, bucks[0].Transform.LocalScale.X);
        Assert.All(bucks.Skip(1), offer => Assert.Equal(1, offer.Transform.LocalScale.X));
    });

    /// <summary>
    /// With a page other than the home page on top, the redirect must still complete when awaited,
    /// yet leave that page on top and open no message.
    /// </summary>
    [Theory]
    [InlineData(RedirectType.StoreDailyGift)]
    [InlineData(RedirectType.Ad)]
    public void A_store_redirect_over_another_page_does_nothing(RedirectType type) => Headless.Run(game =>
    {
        Stock("[Bucks]");
        game.StartHome();
        game.Await(PageManager.Open<PlainPage>().WaitForShowComplete());

        game.Await(Redirect.To(type));
        Assert.True(PageManager.IsTop<PlainPage>());
        Assert.True(MessageManager.IsStackEmpty);
    });
}
