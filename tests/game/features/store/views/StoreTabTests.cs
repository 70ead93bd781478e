/*
 * Builds single store tabs and grid panels from small templates and checks their rows, sizes,
 * scrolling and highlight. Most tests set the shelf with Stock, call Start, then Build, which
 * instantiates a tab and preloads it through Load. The order matters, since a tab takes its rows
 * from the shelf and the unlocks as they stand when it loads. To see later changes, a test calls
 * Unload and then Load again on the same tab.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.Tests.Screens.Store.StoreShelf;

namespace Vesk.Tests.Screens.Store;

public sealed class StoreTabTests
{
    private const string Offer = "ui/store/offers/CurrencyOffer";

    /// <summary>A tab of its own, built from the shelf with a currency offer for every category but those left out.</summary>
    private static StoreTab Build(HeadlessGame game, StoreTabType type = StoreTabType.GameShop, params StoreCategory[] without)
    {
        // The list destroys the elements it releases, and the count of living elements after a
        // rebuild relies on that.
        var tab = TestContent.Instantiate($$"""
            layer: 8
            StoreTab: {listView: List, tabType: {{type}}}
            children:
              List:
                BoxCollider2D: {size: [21.6, 20]}
                VerticalListViewWithScroll: {container: ./Rows, space: 0.5, releaseElementBehaviour: Destroy}
                children: {Rows: }
            """).RequireComponent<StoreTab>();
        Load(game, tab, without);
        return tab;
    }

    /// <summary>
    /// Kept apart from Build so that a test can fill the same tab again after Unload. A category in
    /// without gets no offer template, and loading it logs an error. The two frames run before a
    /// test reads the rows.
    /// </summary>
    private static void Load(HeadlessGame game, StoreTab tab, params StoreCategory[] without)
    {
        game.Await(tab.Preload(
            new("ui/store/RefreshPanel"), new("ui/store/Header"), Everywhere("ui/store/panels/Grid"), Everywhere(Offer, without)));
        game.Step(2);
    }

    /// <summary>
    /// Makes the Main scene active before the game starts, without opening the home page, so the
    /// tab under test is built by the test itself.
    /// </summary>
    private static void Start(HeadlessGame game, string features = "")
    {
        Scenes.Active = Scenes.Load("Main");
        game.Start(features);
    }

    /// <summary>
    /// The wheel's condition needs one completed level and is unmet at first. Completing a level
    /// changes nothing in the rows already built; the slots it opens appear after Unload and Load.
    /// </summary>
    [Fact]
    public void Each_category_shows_as_its_slots_allow_and_an_unlock_shows_more_at_the_next_build() => Headless.Run(game =>
    {
        Stock();
        Start(game, "WheelOfFortune: [CompletedLevelsCount >= 1]");
        var tab = Build(game, without: StoreCategory.MixedBoosters);

        // Gems has no look of its own, boosters no offer template, and the rest wait for the wheel.
        string[] built = ["header", "refresh", "Bucks: B1 G1 B2 B3 B4", "Gems: G3", "header", "header", "NoAds: B5"];
        Assert.Equal(built, Rows(tab));
        // MixedBoosters has no offer template here, so it leaves one error and a header without a
        // panel, which is why two headers stand together above.
        Assert.Equal(["MixedBoosters item reference is null"], game.TakeErrors());
        Assert.Equal(7, tab.Items.Count);
        Assert.False(tab.ContainsCategory(StoreCategory.Stars));

        Fixture.CompleteLevel();
        Assert.Equal(built, Rows(tab));
        tab.Unload();
        // Nothing is left out this time, so MixedBoosters gets its offer H1.
        Load(game, tab);
        Assert.Equal(
            ["header", "refresh", "Bucks: B1 G1 B2 B3 B4", "Gems: G2 G3", "header", "Stars: S1", "header", "WandBooster: W1",
             "header", "MixedBoosters: H1", "header", "NoAds: B5"],
            Rows(tab));
        // Rows and offers are both list elements. The second build has 12 rows and 11 offers, so
        // 23 must be alive; anything left from the first build would raise the count.
        Assert.Equal(Rows(tab).Length, Alive<Quillmar.UI.ListElement>() - tab.Items.Count);
    });

    /// <summary>
    /// The config orders GameShop alone, so a BucksMarket tab finds no order, logs that and builds
    /// no rows instead of throwing.
    /// </summary>
    [Fact]
    public void A_tab_without_an_order_stays_empty() => Headless.Run(game =>
    {
        Boot.Replace<StoreConfig>($"{Settings}\nstoreCategoriesOrder: {{GameShop: [Bucks]}}");
        Start(game);
        var tab = Build(game, StoreTabType.BucksMarket);

        Assert.Empty(Rows(tab));
        Assert.Equal(["BucksMarket order is null"], game.TakeErrors());
    });

    /// <summary>
    /// The number of rows is offers divided by perRow, rounded up. With 3 to a row, 3 offers fill
    /// one row and the fourth opens a second.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(3, 5, 2)]
    [InlineData(3, 3, 1)]
    [InlineData(3, 4, 2)]
    [InlineData(2, 1, 1)]
    public void A_panel_grows_by_a_row_at_the_first_offer_of_each(int perRow, int offers, int rows) => Headless.Run(game =>
    {
        Start(game);
        var panel = TestContent.Instantiate(
            $"StoreGridPanel: {{useAutoSize: false, size: [20, 1], addSizeEveryNItem: {perRow}, sizeOffset: 0.5}}")
            .RequireComponent<StoreGridPanel>();
        var height = 0f;
        for (var i = 0; i < offers; i++)
        {
            var offer = Service.Load.Instantiate<BaseStoreGridPanelItem>(new(Offer))!;
            // The offers share one template, so the last height read holds for each of them.
            height = offer.Size.Y;
            panel.Add(offer);
        }

        // The starting height of 1 stays, each row adds an offer's height, and 0.5 goes between
        // rows. For 2 rows that is 1 + 2 × height + 0.5.
        Assert.Equal(1 + (rows * height) + ((rows - 1) * 0.5f), panel.Size.Y, 0.001f);
        Assert.Equal(20, panel.Size.X);
        Assert.All(panel.Items, item => Assert.Same(panel.Transform, item.Transform.Parent));
    });

    /// <summary>
    /// The Bucks panel holds B1 G1 B2 B3 B4. "Gems" picks G1, the offer granting it; a resource the
    /// panel does not grant, or a word that names none, falls back to the first offer.
    /// </summary>
    [Theory]
    [InlineData(StoreCategory.Bucks, "Gems", "G1")]
    [InlineData(StoreCategory.Bucks, "Bucks", "B1")]
    [InlineData(StoreCategory.Bucks, "Stars", "B1")]
    [InlineData(StoreCategory.Bucks, "1", "B1")]
    [InlineData(StoreCategory.Bucks, "Nothing", "B1")]
    [InlineData(StoreCategory.NoAds, "Stars", "B5")]
    public void The_redirect_highlight_picks_the_offer_that_grants_the_resource(
        StoreCategory category, string resource, string offer) => Headless.Run(game =>
    {
        Stock();
        Start(game);
        var tab = Build(game);
        var panel = tab.Panels[category];
        var target = panel.Items.Single(item => item.SlotConfig.ItemID == offer);

        tab.ScrollToCategory(category, resource);
        // Looks while the highlight is under way; one second later the target must be back at its
        // normal scale.
        game.StepSeconds(0.25f);
        Assert.Same(target, panel.GetHighlightTarget(resource));
        Assert.NotEqual(Vector3.One, target.Transform.LocalScale);
        Assert.All(panel.Items.Except([target]), other => Assert.Equal(Vector3.One, other.Transform.LocalScale));
        game.StepSeconds(1);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
    });

    /// <summary>
    /// Stars is not held by this tab, so asking for it must leave the list at 0.
    /// </summary>
    [Fact]
    public void Scrolling_to_a_category_brings_its_panel_to_the_middle_and_one_not_held_changes_nothing() => Headless.Run(game =>
    {
        Stock();
        Start(game);
        var tab = Build(game);
        var list = tab.List;

        tab.ScrollToCategory(StoreCategory.Stars, "Stars");
        Assert.Equal(0, list.ContainerNormalizedPosition);

        // With an empty resource name the list scrolls but no offer is highlighted, hence the
        // check that the scales stay at one.
        tab.ScrollToCategory(StoreCategory.Gems, "");
        game.Step();
        Assert.True(list.ContainerNormalizedPosition > 0);
        Assert.Equal(list.Position.Y, tab.Panels[StoreCategory.Gems].Position.Y, 0.01f);
        Assert.All(tab.Items, item => Assert.Equal(Vector3.One, item.Transform.LocalScale));

        // Showing the tab again puts the list back to its start.
        tab.OnShowStart();
        Assert.Equal(0, list.ContainerNormalizedPosition);
    });

    /// <summary>
    /// Setting the flag removes the NoAds header and panel from the open tab within one frame,
    /// taking 5 rows down to 3. A rebuild must not bring them back.
    /// </summary>
    [Fact]
    public void No_ads_taken_while_the_store_is_open_leaves_it_and_the_next_build_skips_it() => Headless.Run(game =>
    {
        Stock("[NoAds, Bucks]");
        Start(game);
        var tab = Build(game);
        Assert.Equal(["header", "NoAds: B5", "header", "refresh", "Bucks: B1 G1 B2 B3 B4"], Rows(tab));

        Service.Data.Store.NoAdsPurchased = true;
        game.Step();
        Assert.Equal(["header", "refresh", "Bucks: B1 G1 B2 B3 B4"], Rows(tab));
        Assert.False(tab.ContainsCategory(StoreCategory.NoAds));
        Assert.DoesNotContain(tab.Items, item => item.Category == StoreCategory.NoAds);

        tab.Unload();
        Load(game, tab);
        Assert.Equal(["header", "refresh", "Bucks: B1 G1 B2 B3 B4"], Rows(tab));
    });
}
