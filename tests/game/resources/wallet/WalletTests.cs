/*
 * Checks the wallet's starting stock, the order in which changes are announced and saved, and the
 * short form of amounts. Balances are read both from memory and from the save on disk, which shows
 * whether a listener runs before or after saving.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Data;
using Xunit;
using static Vesk.ResourceType;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests;

public sealed class WalletTests
{
    [Fact]
    public void A_new_player_gets_three_of_each_booster_once()
    {
        using var folder = new TempFolder();
        foreach (var session in new[] { 1, 2 })
        {
            Headless.Run(new GameOptions { DataDirectory = folder.Path }, game =>
            {
                var data = game.Start();

                // Amounts come in the order of the enum's values. The second session must show the
                // same ones, not 6 of each booster.
                Assert.Equal([0, 0, 3, 3, 3, 3, 0, 0], Enum.GetValues<ResourceType>().Select(data.Resources.GetAmount));
                Assert.Equal(session, data.Common.SessionsCount);
            });
        }
    }

    [Fact]
    public void Listeners_hear_each_change_in_order_before_it_is_saved() => Headless.Run(game =>
    {
        var wallet = game.Start().Resources;
        List<string> heard = [];
        // Reads the disk from inside the listener: at the first change it still finds 0, although
        // the wallet already holds 30.
        void OnBucks(ResourceType type, int before, int after) => heard.Add($"bucks, {SavedBucks()} saved");
        wallet.ChangedAnimated += (_, _, _) => heard.Add("animated");
        wallet.Changed += (type, before, after) => heard.Add($"{type} {before}>{after}");
        wallet.SubscribeOnChange(Bucks, OnBucks);

        wallet.Adjust([new(Bucks, 30), new(Gems, 2)], Source.Cheats, withAnimateEvent: false);
        // Spending does not check the balance: 30 less 50 leaves -20. It is also the one change
        // here that raises ChangedAnimated.
        wallet.Spend(new ResourceAdjustment(Bucks, 50), Source.Cheats);
        wallet.UnsubscribeOnChange(Bucks, OnBucks);
        // OnBucks was never subscribed for Stars; removing it anyway must do no harm.
        wallet.UnsubscribeOnChange(Stars, OnBucks);
        wallet.Adjust(Bucks, 1, Source.Cheats, withAnimateEvent: false);

        Assert.Equal(
            ["bucks, 0 saved", "Bucks 0>30", "Gems 0>2", "bucks, 30 saved", "Bucks 30>-20", "animated", "Bucks -20>-19"],
            heard);
        Assert.Equal(-19, SavedBucks());
        Assert.True(wallet.IsEnough(Gems, 2));
        // Having none is not enough even for a price of 0.
        Assert.False(wallet.IsEnough(Gems, 3) || wallet.IsEnough(Stars, 0));
    });

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    public void Amounts_read_the_same_in_every_culture(string culture) => Headless.Run(new() { Culture = culture }, _ =>
        Assert.Equal(
            ["-5", "999", "1k", "1,5k", "12,3k", "1000k"],
            new[] { -5, 999, 1000, 1500, 12340, 1_000_000 }.Select(ResourceAmountUtility.GetAmountDisplayText)));

    /// <summary>
    /// A resource with no saved entry counts as 0.
    /// </summary>
    private static int SavedBucks() => Fixture.OnDisk<ResourcesData>().Resources.GetValueOrDefault(Bucks)?.Amount ?? 0;
}
