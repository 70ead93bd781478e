/*
 * Checks the box that offers more of a booster during a level: what it shows, how its offers
 * shine, how it closes and how it hands over to the full store. Tests start the stage, open a page
 * and then bring up the box, either by using an empty booster or directly through Open. Box and
 * Offers look up the box on the message stack at each call, so they work while it is there.
 * OpenCoveredAndUncovered prepares a box that has been shown twice, and WaitForStore waits for the
 * store that takes its place.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.StoreScreens;

public sealed class BoosterStoreMessageBoxTests
{
    /// <summary>
    /// Null is not checked here, so using this with no such box on the stack fails with a null
    /// reference. Tests for its absence ask MessageManager directly.
    /// </summary>
    private static BoosterStoreMessageBox Box => MessageManager.GetMessage<BoosterStoreMessageBox>()!;

    private static bool IsTopBarShown => Scenes.FindComponents<ResourceBar>().Any(bar => bar.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Using a booster with none left must open its offers. The wand is tried from the puzzles
    /// page, the other three from the level page.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.HintBooster, StoreCategory.HintBoosterOffer)]
    [InlineData(ResourceType.PointerBooster, StoreCategory.PointerBoosterOffer)]
    [InlineData(ResourceType.MagnetBooster, StoreCategory.MagnetBoosterOffer)]
    [InlineData(ResourceType.WandBooster, StoreCategory.WandBoosterOffer)]
    public void An_empty_booster_opens_the_offers_of_its_own_category_and_spends_nothing(
        ResourceType booster, StoreCategory category) => LevelStage.Run(stage =>
        {
            stage.Start(PageStage.Board);
            if (booster == ResourceType.WandBooster)
                stage.Game.Await(PageManager.Open<CorePuzzlesPage>().WaitForShowComplete());
            else
                stage.OpenPage();
            // Until the location's name has gone.
            stage.Game.StepSeconds(8);
            // Stock here gives the amount held, so spending it brings the booster to exactly 0.
            Service.Data.Resources.Spend(booster, Stock(booster), default);

            stage.Use(booster);
            stage.Game.StepUntil(() => MessageManager.IsTop<BoosterStoreMessageBox>() && !MessageManager.IsInTransition);

            var config = Service.Configs.Require<StoreConfig>();
            Assert.Equal(category, Box.TargetCategory);
            // Compared in order as well as content: the box must list the category's slots as the
            // config has them.
            Assert.Equal(
                config.GetCategoryConfig(category)!.Slots.Select(slot => slot.ItemID),
                Offers().Select(offer => offer.SlotConfig.ItemID));
            Assert.All(Offers(), offer => Assert.Equal(category, offer.Category));
            Assert.Equal(config.GetCategoryViewConfig(category)!.DisplayName, Box.Text("Description"));
            Assert.True(IsTopBarShown);
            // Still 0, so the failed use has taken nothing and the box has given nothing.
            Assert.Equal(0, Stock(booster));
            Assert.Empty(Toasts);
        });

    /// <summary>
    /// GetCategory throws for a resource without a category. When the box itself is opened for one,
    /// the error is logged, and the box must still show and close with the back key.
    /// </summary>
    [Fact]
    public void Only_the_four_boosters_have_a_category_and_another_leaves_a_box_that_the_back_key_closes() =>
        LevelStage.Run(stage =>
        {
            var error = Assert.Throws<ArgumentException>(() => BoosterStoreMessageBox.GetCategory(ResourceType.Gems));
            Assert.Equal("Unknown resource type Gems", error.Message);

            stage.Start(PageStage.Board);
            stage.OpenPage();
            Open(stage, ResourceType.Stars);
            Assert.Contains(stage.Game.TakeErrors(), line => line.Contains("Unknown resource type Stars"));

            stage.Game.Press(Key.Escape);
            stage.Game.StepSeconds(1);
            Assert.True(MessageManager.IsStackEmpty);
            Assert.False(IsTopBarShown);
        });

    /// <summary>
    /// Swaps in a box with three probes that record when they shine. The expected order is A, B, C
    /// and then A again, 1.25 seconds apart, and it must stop once the box closes.
    /// </summary>
    [Fact]
    public void The_offers_shine_one_after_another_every_while_the_box_is_shown() => LevelStage.Run(stage =>
    {
        // One button and one label fill both the default and the ads references, since the probe
        // needs them set but the test does not look at them.
        TestContent.Add("stage/Probe.yaml", """
            ShineProbe:
              defaultBuyButton: Button
              adsButton: Button
              defaultButtonPriceText: Button/Body/Label
              adsText: Button/Body/Label
              defaultButtonState: .
              adsButtonState: .
            StateHandler: {actions: []}
            children:
              Button: {extends: ui/kit/Button}
            """);
        // Has to be added before the box is opened, as it takes the place of the box's template.
        // The order of items gives the order of the shines.
        TestContent.Add("ui/store/BoosterStoreMessageBox.yaml", """
            extends: ui/kit/Message
            BoosterStoreMessageBox:
              closeButton: Frame/Close
              showMoreButton: Frame/More
              description: Frame/Text
              items: [Frame/A, Frame/B, Frame/C]
            children:
              Frame:
                children:
                  Text: {extends: ui/kit/BodyText}
                  More: {extends: ui/kit/Button}
                  A: {extends: stage/Probe}
                  B: {extends: stage/Probe}
                  C: {extends: stage/Probe}
            """);
        stage.Start(PageStage.Board);
        stage.OpenPage();
        var start = Time.Elapsed;
        Open(stage, ResourceType.HintBooster);
        // Kept in a variable because the probes are read again after the box has closed, when Box
        // no longer finds it.
        var probes = Box.GetComponentsInChildren<ShineProbe>();
        stage.Game.StepSeconds(5);

        // Merges the times of the three probes into one sequence, sorted by time, each with its
        // probe's name.
        var shines = probes
            .SelectMany(probe => probe.Times.Select(time => (probe.SceneObject.Name, Time: time - start)))
            .OrderBy(shine => shine.Time)
            .ToArray();
        // Five seconds hold four gaps of 1.25, so four or five shines fit, depending on how much
        // time the opening took.
        Assert.InRange(shines.Length, 4, 5);
        // The index wraps after three: shine 0 is A, 2 is C and 3 is A again.
        Assert.Equal(shines.Select((_, i) => "ABC"[i % 3].ToString()), shines.Select(shine => shine.Name));
        Assert.All(shines.Zip(shines.Skip(1)), pair => Assert.Equal(1.25, pair.Second.Time - pair.First.Time, 0.05));

        stage.Game.Press(Key.Escape);
        // As long as the first wait, so a timer still running would add about four shines and
        // change the sum.
        stage.Game.StepSeconds(5);
        Assert.Equal(shines.Length, probes.Sum(probe => probe.Times.Count));
        Assert.All(probes, probe => Assert.True(probe.Unloaded));
    });

    /// <summary>
    /// The bar is checked before closing too, so its absence afterwards is the work of the close.
    /// The message layer must also accept input again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_by_its_button_or_the_back_key_takes_the_bar_away_with_it(bool byButton) => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        stage.OpenPage();
        Open(stage, ResourceType.PointerBooster);
        Assert.True(IsTopBarShown);

        if (byButton)
            stage.Click(Box.Part("Close"));
        else
            stage.Game.Press(Key.Escape);
        stage.Game.StepSeconds(1);

        Assert.True(MessageManager.IsStackEmpty);
        Assert.False(IsTopBarShown);
        Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
    });

    /// <summary>
    /// The box has been shown, covered and shown again. If its close button were then answered
    /// twice, the second close would take the tips sheet below, so that sheet must still be on top.
    /// </summary>
    [Fact]
    public void A_box_covered_and_uncovered_answers_its_close_button_once() => LevelStage.Run(stage =>
    {
        OpenCoveredAndUncovered(stage, ResourceType.MagnetBooster);
        Assert.True(IsTopBarShown);

        stage.Click(Box.Part("Close"));
        stage.Game.StepSeconds(1);

        Assert.True(MessageManager.IsTop<GameTipsMessageBox>());
    });

    /// <summary>
    /// Each booster has an offer priced in the currency that the seller category sells. Failing to
    /// pay must replace the box with the store, opened on the first tab holding that category.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.HintBooster, StoreCategory.Bucks)]
    [InlineData(ResourceType.WandBooster, StoreCategory.Gems)]
    public void A_price_the_wallet_cannot_pay_hands_over_to_the_store_where_that_currency_is_sold(
        ResourceType booster, StoreCategory seller) => LevelStage.Run(stage =>
        {
            stage.Start(PageStage.Board);
            stage.OpenPage();
            Open(stage, booster);
            var offer = Offers().First(offer => offer.SlotConfig.CanBePurchasedByInGameCurrency);
            var currency = offer.SlotConfig.InGamePrice.Resource;
            // Emptied after the box has opened, so the price is checked against the wallet at the
            // moment of the click.
            Service.Data.Resources.Spend(currency, Stock(currency), default);

            stage.Click(offer.Part("Buy"));
            var store = WaitForStore(stage);

            // The box must be gone from the stack, not merely covered by the store.
            Assert.Null(MessageManager.GetMessage<BoosterStoreMessageBox>());
            Assert.Same(store.Wrapper.GetTabContainsCategory(seller), SelectedTab(store));
            Assert.True(IsTopBarShown);
            Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
        });

    /// <summary>
    /// The target is the store's own WandBooster category, not the WandBoosterOffer category that
    /// fills this box.
    /// </summary>
    [Fact]
    public void More_offers_gives_way_to_the_store_where_it_sells_that_booster() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        stage.OpenPage();
        Open(stage, ResourceType.WandBooster);

        stage.Click(Box.Part("ShowMore"));
        var store = WaitForStore(stage);

        Assert.Null(MessageManager.GetMessage<BoosterStoreMessageBox>());
        Assert.Same(store.Wrapper.GetTabContainsCategory(StoreCategory.WandBooster), SelectedTab(store));
        Assert.True(IsTopBarShown);
        Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
    });

    /// <summary>
    /// The same twice-shown box, now leaving through a purchase. After the store is closed the tips
    /// sheet must be on top; a second handover would have left another store there.
    /// </summary>
    [Fact]
    public void A_box_covered_and_uncovered_hands_over_once() => LevelStage.Run(stage =>
    {
        OpenCoveredAndUncovered(stage, ResourceType.HintBooster);
        Service.Data.Resources.Spend(ResourceType.Bucks, Stock(ResourceType.Bucks), default);

        // Takes the second offer by position, so the test depends on that offer of the hint
        // booster being priced in Bucks.
        stage.Click(Offers()[1].Part("Buy"));
        WaitForStore(stage);
        stage.Game.Await(MessageManager.CloseLastAsync());
        stage.Game.StepSeconds(1);

        Assert.True(MessageManager.IsTop<GameTipsMessageBox>());
    });

    /// <summary>Over a sheet of tips, and covered by another sheet for a while.</summary>
    private static void OpenCoveredAndUncovered(LevelStage stage, ResourceType booster)
    {
        // The stack grows to tips, booster box, tips; closing the last leaves the booster box on
        // top with one tips sheet below. Callers use that lower sheet to notice a close too many.
        stage.Start(PageStage.Board);
        stage.OpenPage();
        stage.Game.Await(MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new()).WaitForShowComplete());
        Open(stage, booster);
        stage.Game.Await(MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new()).WaitForShowComplete());
        stage.Game.Await(MessageManager.CloseLastAsync());
        stage.Game.StepUntil(() => !MessageManager.IsInTransition);
    }

    /// <summary>
    /// Waits until the store is on top and still, then one second more. If the store never comes,
    /// StepUntil is where the test stops, not the checks after it.
    /// </summary>
    private static StoreMessageBox WaitForStore(LevelStage stage)
    {
        stage.Game.StepUntil(() => MessageManager.IsTop<StoreMessageBox>() && !MessageManager.IsInTransition);
        stage.Game.StepSeconds(1);
        return MessageManager.GetMessage<StoreMessageBox>()!;
    }

    private static StoreTab? SelectedTab(StoreMessageBox store) => store.Wrapper.SelectedTab;

    /// <summary>
    /// Opens the box without using a booster, so the stock does not matter. Two frames run after
    /// the show has completed before the caller looks at the box.
    /// </summary>
    private static void Open(LevelStage stage, ResourceType booster)
    {
        stage.Game.Await(MessageManager.Open<BoosterStoreMessageBox, BoosterStoreMessageBox.Data>(
            new() { ResourceType = booster }).WaitForShowComplete());
        stage.Game.Step(2);
    }

    /// <summary>
    /// Makes a new array at each call, in the order the components are found in the box, so an
    /// index or First follows the order on show.
    /// </summary>
    private static BaseStoreGridPanelItem[] Offers() => [.. Box.GetComponentsInChildren<BaseStoreGridPanelItem>()];
}
