using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.StoreViews;

namespace Vesk.Tests.Screens.Store;

/// <summary>A store of packs alone, each a currency offer, and ways to read what its tabs show.</summary>
internal static class StoreShelf
{
    private const string Pack = "canBePurchasedByInGameCurrency: true, inGamePrice: {Gems: 1}";
    public const string Settings = """settings: {resetTime: "00:00", cooldown: 14400, dailyADRefreshLimit: 2}""";

    private const string Locked = "lockedByFeature: true, lockedFeature: WheelOfFortune";

    /// <summary>
    /// The shop: five bucks packs, one refreshable, the second granting gems; gems without a header, one pack
    /// locked; stars locked as a whole; a wand category whose one pack is locked; boosters; no-ads. The market: stars
    /// and gems again. The wheel of fortune unlocks the locked ones.
    /// </summary>
    public static void Stock(string shopOrder = "[Bucks, Gems, Stars, WandBooster, MixedBoosters, NoAds]") =>
        Boot.Replace<StoreConfig>($$"""
            {{Settings}}
            storeCategoriesOrder:
              GameShop: {{shopOrder}}
              BucksMarket: [Stars, Gems]
            categoryConfigsMap:
              Bucks:
                slots:
                  - {itemID: B1, {{Pack}}, isRefreshable: true, purchasesPerRefresh: 2}
                  - {itemID: G1, {{Pack}}}
                  - {itemID: B2, {{Pack}}}
                  - {itemID: B3, {{Pack}}}
                  - {itemID: B4, {{Pack}}}
              Gems: {slots: [{itemID: G2, {{Pack}}, {{Locked}}}, {itemID: G3, {{Pack}}}]}
              Stars: {{{Locked}}, slots: [{itemID: S1, {{Pack}}}]}
              WandBooster: {slots: [{itemID: W1, {{Pack}}, {{Locked}}}]}
              MixedBoosters: {slots: [{itemID: H1, {{Pack}}}]}
              NoAds: {slots: [{itemID: B5, {{Pack}}}]}
            resourceConfigs:
              B1: {Bucks: 10}
              B2: {Bucks: 20}
              B3: {Bucks: 30}
              B4: {Bucks: 40}
              B5: {Bucks: 50}
              G1: {Gems: 1}
              G2: {Gems: 2}
              G3: {Gems: 3}
              S1: {Stars: 1}
              W1: {WandBooster: 1}
              H1: {HintBooster: 1}
            categoryViewConfigs:
              Bucks: {displayName: Store/Category/Bucks}
              Stars: {displayName: Store/Category/Stars}
              WandBooster: {displayName: Store/Category/WandBooster}
              MixedBoosters: {displayName: Store/Category/MixedBoosters}
              NoAds: {displayName: Store/Category/NoAds}
            """);

    public static StoreSubPage StoreTabOfHome => Home.Page.GetSubPage<StoreSubPage>()!;

    /// <summary>A row for each of the list's: "header", "refresh", or a panel's category and its offers' items.</summary>
    public static string[] Rows(StoreTab tab) => [.. tab.List.Items.Select(row => Describe(tab, row))];

    public static StoreTab Tab(this StoreViewWrapper wrapper, StoreTabType type) =>
        wrapper.Tabs.Single(tab => tab.TabType == type);

    public static int Alive<T>()
        where T : Component => Scenes.FindComponents<T>().Count(found => found.IsAlive());

    private static string Describe(StoreTab tab, ListElement row) => row switch
    {
        StoreHeader => "header",
        StoreRefreshPanel => "refresh",
        StoreGridPanel panel => $"{tab.Panels.Single(entry => entry.Value == panel).Key}: "
            + string.Join(" ", panel.Items.Select(item => item.SlotConfig.ItemID)),
        _ => row.GetType().Name,
    };

    public static Dictionary<StoreCategory, AssetReference> Everywhere(string template, params StoreCategory[] except) =>
        System.Enum.GetValues<StoreCategory>().Except(except).ToDictionary(category => category, _ => new AssetReference(template));
}
