/*
 * Checks the piggy bank's model without its popup: how finds and boosters charge it, and when
 * events end and begin anew. Start sets an event of 24 hours, a pause of 12 after it or of 2 after
 * a purchase, and charges of 2 percent per find and 10 per booster. The tests then skip the clock
 * and read the state in memory and on disk.
 */
using System;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class PiggyBankTests
{
    [Fact]
    public void Fifty_finds_fill_it_exactly_and_a_purchase_has_a_cool_down_of_its_own() => Headless.Run(game =>
    {
        var bank = Start(game, "[CompletedLevelsCount >= 1]");
        var popups = 0;
        bank.PopupSeen += () => popups++;
        // The booster's 10 percent is counted even before the feature opens.
        bank.OnBoosterUsed();
        Assert.Equal((false, 0.1f), (bank.IsAvailable, bank.Progress));

        CompleteLevel();
        bank.OnPopupSeen();
        bank.OnPopupSeen();
        // Completing the level began an event with an empty bank; with the earlier 0.1 kept, it
        // would be full after 45 finds. Fifty times 2 percent has to end at exactly 1, despite the
        // rounding of float sums.
        for (var i = 0; i < 50; i++)
        {
            Assert.False(bank.CanPurchase);
            bank.OnItemCollected();
        }

        Assert.Equal((true, 1f, 1), (bank.CanPurchase, OnDisk<PiggyBankData>().Progress, popups));

        game.Skip(TimeSpan.FromHours(1));
        bank.OnPurchased();
        // The 2 hours count from the purchase: closed after 1.9, open and empty after 2.1.
        game.Skip(TimeSpan.FromHours(1.9));
        Assert.False(bank.IsAvailable || bank.CanPurchase);

        game.Skip(TimeSpan.FromHours(0.2));
        Assert.Equal((true, 0f, false), (bank.IsAvailable, bank.Progress, bank.IsPopupSeen));
    });

    /// <summary>
    /// A cycle is 24 + 12 = 36 hours. At 23 the event runs, with 36 - 23 = 13 to the next; at 30 it
    /// pauses, with 6 left; at 40 a new event is already running.
    /// </summary>
    [Theory]
    [InlineData("Australia/Adelaide", 23, true, 13)]
    [InlineData("America/Sao_Paulo", 30, false, 6)]
    [InlineData("Europe/Istanbul", 40, true, 0)]
    public void A_start_takes_up_the_cycle_where_the_clock_has_got_to(
        string zone, int hoursSinceEventStart, bool isRunning, int hoursToNextEvent) =>
        Headless.Run(At("2030-06-10 12:00", zone), game =>
        {
            var eventStart = new DateTime(2030, 6, 10, 12, 0, 0).AddHours(-hoursSinceEventStart);
            PutOnDisk(new PiggyBankData { StartTime = eventStart, Progress = 0.5f });

            var bank = Start(game, "[Initial]");
            Assert.Equal(isRunning, bank.IsAvailable);

            if (hoursToNextEvent > 0)
            {
                game.Skip(TimeSpan.FromHours(hoursToNextEvent - 0.1));
                Assert.Equal((false, 0.5f), (bank.IsAvailable, bank.Progress));
                game.Skip(TimeSpan.FromHours(0.2));
            }

            Assert.Equal((true, 0f), (bank.IsAvailable, OnDisk<PiggyBankData>().Progress));
        });

    private static PiggyBank Start(HeadlessGame game, string featureCondition)
    {
        Boot.Replace<PiggyBankConfig>("""
            durationHours: 24
            completionCooldownHours: 12
            purchaseCooldownHours: 2
            itemChargePercent: 2
            boosterChargePercent: 10
            """);
        return game.Start($"PiggyBank: {featureCondition}").PiggyBank;
    }
}
