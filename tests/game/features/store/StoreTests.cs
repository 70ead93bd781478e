/*
 * Checks the store's daily reset, its claim limits and its cool-downs against a controlled clock,
 * in several time zones and across restarts. Start sets a small store config, starts the services
 * and attaches handlers that write the store's events as short texts into the shared Events list.
 * Calendar runs play one session after another from given local times, and Reach moves the clock
 * within a session. TakeGift and UseUpClaims bring the two slots used most into their spent state.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Config.StoreCategory;
using static Vesk.Tests.Calendar;

namespace Vesk.Tests;

public sealed class StoreTests
{
    private static readonly List<string> Events = [];

    private static Store Store => Service.Data.Store;

    private static StoreSlotConfig Gift => Slot("Gift");

    private static StoreSlotConfig Cooling => Slot("Cooling");

    [Theory]
    [MemberData(nameof(Zones), MemberType = typeof(Calendar))]
    public void The_day_turns_at_local_midnight_whether_the_game_runs_or_not(string zone)
    {
        using var calendar = new Calendar(zone);
        calendar.Run("2030-01-09 22:00", game =>
        {
            Start(game);
            // From 22:00 to local midnight are 120 minutes.
            AssertLeft(120, Store.RefreshTimer);
            TakeGift();
            Store.OnNoAdsPurchased();
            Assert.Equal(["took Gift", "no ads"], Events);
        });
        calendar.Run("2030-01-09 23:50", game =>
        {
            Start(game);
            Store.OnRefreshUsed(Gems);
            // One second before midnight the gift still counts as taken; two seconds later it is
            // free again.
            Reach(game, "2030-01-09 23:59:59");
            Assert.Equal((false, 1), (Store.CanClaimFree(Gift, DailyGift), Store.GetPurchasesAmount(Gift)));

            Reach(game, "2030-01-10 00:00:01");
            Assert.Equal(["refreshed Gems", "reset"], Events);
            // The reset clears the purchases and also the refreshes used.
            Assert.Equal((0, 0), (Store.GetPurchasesAmount(Gift), Store.GetUsedRefreshes(Gems)));
            AssertLeft(24 * 60, Store.RefreshTimer);
            TakeGift();
        });
        calendar.Run("2030-01-10 23:59", game =>
        {
            Start(game);
            // The gift taken just after the last midnight is remembered through the restart, up to
            // the last minute of the day.
            Assert.False(Store.CanClaimFree(Gift, DailyGift));
        });
        calendar.Run("2030-01-11 00:01", game =>
        {
            Start(game);
            // No session was running at midnight, so the reset has to be caught up at the start.
            // The purchase of no ads is not part of the daily state and survives it.
            Assert.True(Store.CanClaimFree(Gift, DailyGift));
            Assert.True(Store.NoAdsPurchased);
        });
    }

    [Fact]
    public void The_very_instant_of_a_reset_resets_once()
    {
        using var calendar = new Calendar("UTC");
        calendar.Run("2030-01-09 12:00", game =>
        {
            Start(game);
            // Lands on midnight itself, where a comparison off by an instant would reset twice or
            // not at all.
            Reach(game, "2030-01-10 00:00");
            Assert.Equal(["reset"], Events);
            AssertLeft(24 * 60, Store.RefreshTimer);

            // The timers are built anew while the clock still reads midnight, and then exactly a day later.
            TakeGift();
            Services.Require<TimeService>().SecondsOffset = 0;
            Assert.Equal(["reset", "took Gift"], Events);
            Services.Require<TimeService>().SecondsOffset = 24 * 3600;
            Assert.Equal(["reset", "took Gift", "reset"], Events);
            AssertLeft(24 * 60, Store.RefreshTimer);
        });
    }

    /// <summary>
    /// The hours are the true length of the local day: 23 when Berlin's clocks go forward, 25 when
    /// they go back. In Santiago the day has its 24 hours, but the next one begins at 01:00, and
    /// the reset must come then.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "2030-03-31", "2030-04-01 00:00", 23)]
    [InlineData("Europe/Berlin", "2030-10-27", "2030-10-28 00:00", 25)]
    [InlineData("America/Santiago", "2030-09-07", "2030-09-08 01:00", 24)] // Midnight itself is skipped.
    public void A_day_on_which_the_clocks_change_ends_once_and_on_time(string zone, string day, string end, int hours)
    {
        using var calendar = new Calendar(zone);
        calendar.Run($"{day} 00:00:01", game =>
        {
            Start(game);
            AssertLeft(hours * 60, Store.RefreshTimer);
            Reach(game, $"{day} 23:59");
            Assert.Empty(Events);
            Reach(game, end);
            Assert.Equal(["reset"], Events);
        });
    }

    /// <summary>
    /// With the reset at 05:00, a start at 03:00 has 120 minutes left. At 05:01 today's reset has
    /// passed, which leaves 24 hours less a minute, or 1439.
    /// </summary>
    [Theory]
    [InlineData("03:00", 120)]
    [InlineData("05:01", 1439)]
    public void The_reset_can_be_at_another_time_of_day(string start, int minutesLeft)
    {
        using var calendar = new Calendar("UTC");
        calendar.Run($"2030-01-09 {start}", game =>
        {
            Start(game, resetTime: "05:00");
            AssertLeft(minutesLeft, Store.RefreshTimer);
        });
    }

    [Fact]
    public void An_unreadable_reset_time_is_logged_and_never_comes() => Headless.Run(game =>
    {
        Start(game, resetTime: "noon");
        TakeGift();

        // Three days on, the gift is still spent, since no reset could be scheduled. Distinct
        // allows for the same message being logged more than once.
        Services.Require<TimeService>().SecondsOffset = 3 * 24 * 3600;

        Assert.False(Store.CanClaimFree(Gift, DailyGift));
        Assert.Equal(["Wring Reset Time Format"], game.TakeErrors().Distinct());
    });

    /// <summary>
    /// The flags tell whether a claim is possible after one claim, after two, and 31 minutes later.
    /// Gift has its claims for advertisements switched off, whatever their amount. Limited has two
    /// and no cool-down, so it stays used up; Cooling gets its two back after 30 minutes. Without
    /// an amount, Endless never stops, while EndlessCooling pauses after each claim.
    /// </summary>
    [Theory]
    [InlineData("Gift", false, false, false)]
    [InlineData("Limited", true, false, false)]
    [InlineData("Cooling", true, false, true)]
    [InlineData("Endless", true, true, true)]
    [InlineData("EndlessCooling", false, false, true)]
    public void Claims_for_advertisements_stop_at_their_limit(string id, bool afterOne, bool afterTwo, bool later) =>
        Headless.Run(game =>
        {
            Start(game);
            bool CanClaim() => Store.CanClaimForAds(Slot(id), Bucks);

            Store.ClaimAds(Slot(id), Bucks);
            Assert.Equal(afterOne, CanClaim());
            Store.ClaimAds(Slot(id), Bucks);
            Assert.Equal(afterTwo, CanClaim());
            Services.Require<TimeService>().SecondsOffset = 31 * 60;
            Assert.Equal(later, CanClaim());
        });

    [Theory]
    [MemberData(nameof(Zones), MemberType = typeof(Calendar))]
    public void Cool_downs_go_on_across_restarts(string zone)
    {
        using var calendar = new Calendar(zone);
        calendar.Run("2030-01-09 12:00", game =>
        {
            Start(game);
            UseUpClaims();
            Store.OnRefreshUsed(Gems);
            // Two refreshes are allowed, so the first starts no cool-down; the second starts one
            // of 3600 seconds.
            Assert.Empty(Store.CooldownTimers);
            Store.OnRefreshUsed(Gems);
        });
        calendar.Run("2030-01-09 12:20", game =>
        {
            Start(game);
            // Both began at 12:00. After 20 minutes, 10 are left of the slot's 30 and 40 of the
            // category's 60.
            AssertLeft(10, Store.GetSlotCooldownTimer("Cooling"));
            AssertLeft(40, Store.CooldownTimers[Gems]);
            // Notes whether the slot can be claimed at the very moment its timer elapses; "True"
            // shows that the state is renewed before the event is raised.
            Store.GetSlotCooldownTimer("Cooling")!.Elapsed += () => Events.Add($"{Store.CanClaimForAds(Cooling, Bucks)}");

            Reach(game, "2030-01-09 12:31");
            Assert.Equal(2, Store.GetUsedRefreshes(Gems));
            Reach(game, "2030-01-09 13:01");
            Assert.Equal(["True", "cooled Gems"], Events);
            Assert.Equal(0, Store.GetUsedRefreshes(Gems));

            // Used up again at 13:01, so the cool-downs end at 13:31 and 14:01, while the game is
            // closed. The next start at 14:02 must find them over, with no timer left.
            UseUpClaims();
            Store.OnRefreshUsed(Gems);
            Store.OnRefreshUsed(Gems);
        });
        calendar.Run("2030-01-09 14:02", game =>
        {
            Start(game);
            Assert.Equal((true, 0), (Store.CanClaimForAds(Cooling, Bucks), Store.GetUsedRefreshes(Gems)));
            Assert.Empty(Store.CooldownTimers);
            Assert.Empty(Store.SlotRefreshTimers);
        });
    }

    [Fact]
    public void A_refresh_renews_only_its_category_and_like_a_reset_ends_a_cool_down() => Headless.Run(game =>
    {
        Start(game);
        TakeGift();
        UseUpClaims();
        var timer = Store.GetSlotCooldownTimer("Cooling")!;

        // Cooling belongs to Bucks and is renewed, its old timer stopped. The gift belongs to
        // another category and stays taken.
        Store.OnRefreshUsed(Bucks);
        Assert.Equal((true, false), (Store.CanClaimForAds(Cooling, Bucks), timer.IsRunning));
        Assert.False(Store.CanClaimFree(Gift, DailyGift));

        Reach(game, "2030-03-06 23:50");
        // Claimed at 23:50, the cool-down would last until 00:20. That the slot is free at 00:01
        // is therefore the work of the reset.
        UseUpClaims();
        timer = Store.GetSlotCooldownTimer("Cooling")!;
        Reach(game, "2030-03-07 00:01");
        Assert.Equal((true, false), (Store.CanClaimForAds(Cooling, Bucks), timer.IsRunning));
    });

    [Fact]
    public void A_slots_stock_leaves_out_the_claims_that_are_switched_off() => Headless.Run(game =>
    {
        Start(game);
        // Gift has 3 purchases and 1 free claim, its 2 for advertisements being off: 4. Limited
        // has 3 and 2 for advertisements, its free one being off: 5.
        Assert.Equal((4, 5), (Gift.GlobalPurchasesPerRefresh, Slot("Limited").GlobalPurchasesPerRefresh));
    });

    /// <summary>
    /// Searches all categories, so an id must occur exactly once in the whole config; Single throws
    /// otherwise.
    /// </summary>
    private static StoreSlotConfig Slot(string id) => Service.Configs.Require<StoreConfig>().CategoryConfigsMap.Values
        .SelectMany(category => category.Slots).Single(slot => slot.ItemID == id);

    /// <summary>
    /// Requires a gift that is still free. The claim comes first, and completing the purchase then
    /// raises the event noted as "took Gift".
    /// </summary>
    private static void TakeGift()
    {
        Assert.True(Store.CanClaimFree(Gift, DailyGift));
        Store.ClaimFree(Gift, DailyGift);
        Store.OnPurchaseCompleted(Gift, DailyGift);
    }

    /// <summary>
    /// Two claims are Cooling's whole amount, so the second one starts its 30 minutes.
    /// </summary>
    private static void UseUpClaims()
    {
        Store.ClaimAds(Cooling, Bucks);
        Store.ClaimAds(Cooling, Bucks);
    }

    private static void Start(HeadlessGame game, string resetTime = "00:00")
    {
        // Has to be in place before the services start. The switches differ on purpose: Gift has
        // amounts for both kinds of claim but only the free one on, Limited the reverse.
        Boot.Replace<StoreConfig>($$"""
            settings: {resetTime: "{{resetTime}}", cooldown: 3600, dailyADRefreshLimit: 2}
            categoryConfigsMap:
              DailyGift:
                slots:
                  - {itemID: Gift, freeClaimAvailable: true, freeClaimAmount: 1, adClaimAmount: 2, purchasesPerRefresh: 3}
              Bucks:
                slots:
                  - {itemID: Limited, adClaimAvailable: true, adClaimAmount: 2, freeClaimAmount: 1, purchasesPerRefresh: 3}
                  - {itemID: Cooling, adClaimAvailable: true, adClaimAmount: 2, adClaimRefreshMinutes: 30}
                  - {itemID: Endless, adClaimAvailable: true}
                  - {itemID: EndlessCooling, adClaimAvailable: true, adClaimRefreshMinutes: 30}
            """);
        game.StartServices();
        // The store exists only once the services have started, so what it raises during the start
        // is not in the list.
        Store.PurchaseCompleted += (slot, _) => Events.Add($"took {slot.ItemID}");
        Store.StoreResetCompleted += () => Events.Add("reset");
        Store.CategoryRefreshed += category => Events.Add($"refreshed {category}");
        Store.CategoryCooldownCompleted += category => Events.Add($"cooled {category}");
        Store.NoAdsWasPurchased += () => Events.Add("no ads");
    }
}
