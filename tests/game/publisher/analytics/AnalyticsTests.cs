/*
 * Checks the exact payloads of analytics events for wallet movements, levels and advertisement
 * impressions. Each test triggers its events through the game's services, steps the game, and then
 * reads what the local SDK recorded, in the order it was sent. Payloads are compared as text, so
 * the order of fields and the formatting of numbers matter too.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using PellowSdk.Ads;
using PellowSdk.Analytics;
using PellowSdk.Local;
using PellowSdk.Tests;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void The_wallet_reports_each_movement_with_the_state_after_it() => Headless.Run(game =>
    {
        game.StartGame();
        var wallet = Service.Data.Resources;
        Service.Data.Game.SelectedLevelID = "Beach1";
        wallet.Adjust(ResourceType.Bucks, 130, Source.DailyReward);
        wallet.Spend(ResourceType.Bucks, 30, Source.StorePurchasePrice);
        wallet.Adjust(ResourceType.HintBooster, 0, Source.Cheats);
        game.Step();

        var sent = Sdk.Sent("resource_movement");
        // Starting stock is reported as income as well: four resources with 3 each.
        Assert.Equal(4, sent.Count(one => one.Contains("'direction':'Income','source':'InitialResource','amount':3")));
        // The context holds the balance after the movement: 130 received less 30 spent gives 100,
        // the same as amount_total.
        Assert.Equal(
            "{'resource_type':'Currency','resource_name':'Bucks','direction':'Outcome','source':'StorePurchasePrice',"
            + "'amount':30,'amount_total':100,'smallContext':"
            + "{'SoftCurrency':100,'HardCurrency':0,'LevelNumber':1,'LevelName':'Beach1','ActiveTime':0}}",
            sent[^2]);
        // A change of 0 is still reported, and as Outcome, because only an amount above zero
        // counts as income.
        Assert.StartsWith("{'resource_type':'Booster','resource_name':'HintBooster','direction':'Outcome'", sent[^1]);
    });

    [Theory]
    [InlineData(GameMode.Classic, "level", "{'time':2,'levelInfo':INFO,'smallContext':CTX,'bigContext':{}}")]
    [InlineData(
        GameMode.Premium,
        "special_level",
        "{'special_level_name':'Lake','time':2,'smallContext':CTX,'bigContext':{},'levelInfo':INFO}")]
    public void A_completed_level_is_reported_as_it_was_even_if_the_event_has_to_wait(
        GameMode mode, string prefix, string expected) => Headless.Run(game =>
    {
        // Set before the start, so that events are held back until initialization is allowed to
        // succeed further down.
        Sdk.Mediation.Failing = MediationSteps.Initialize;
        game.StartGame();
        (Service.Data.Game.SelectedGameMode, Service.Data.Game.SelectedLevelID) = (mode, "Lake");
        var boosters = new Dictionary<ResourceType, int> { [ResourceType.HintBooster] = 2 };
        var found = new Dictionary<string, bool> { ["Shell"] = true };

        Service.Analytics.Core.LevelStarted();
        game.StepSeconds(2);
        Service.Analytics.Core.LevelCompleted(boosters, found);
        // No time is stepped between LevelCompleted and this line, so the clock still shows the
        // moment of completion.
        var info = $"{{'completion_time':{game.Clock.GetUtcNow().ToUnixTimeMilliseconds()},"
            + "'boosters_used':{'HintBooster':2},'collection_items_found':{'Shell':true}}";
        // Emptied while the event is still waiting. The payload must carry the values from the
        // time of the call, not read these dictionaries when it is sent.
        boosters.Clear();
        found.Clear();
        Sdk.Mediation.Failing = MediationSteps.None;
        game.Step(3);

        Assert.Equal(
            [$"{prefix}_started", $"{prefix}_completed"], Sdk.EventNames.Where(name => name.Contains("level")));
        // The lazy match ends at the first closing brace, so it swaps just the small context for
        // CTX and leaves the rest to be compared.
        var sent = Regex.Replace(Sdk.Sent($"{prefix}_completed")[0], @"\{'Soft.*?\}", "CTX");
        // Stepping by frames can overshoot slightly, so a time such as 2.003 is cut to 2 before
        // comparing.
        Assert.Equal(expected.Replace("INFO", info), Regex.Replace(sent, @"'time':2\.00\d*", "'time':2"));
    });

    [Fact]
    public void An_impression_is_reported_as_revenue_with_its_last_placement() => Headless.Run(game =>
    {
        game.StartGame();
        AdsManager.Instance.ShowReward("DoubleReward", null);
        // This impression has no shown advertisement behind it. It must be reported as unknown
        // rather than take over DoubleReward from the one before.
        PellowAnalytics.Instance.HandleImpression(new ImpressionData(0.0123, (PellowAdFormat)7, "net", "unit"));
        game.Step();

        Assert.Equal(["{'value':0,'currency':'USD'}", "{'value':0.0123,'currency':'USD'}"], Sdk.Sent("total_revenue"));
        Assert.Equal(
            "{'ad_platform':'mediation','ad_source':'local','ad_unit_name':'rewarded','ad_format':0,"
            + "'placement':'DoubleReward','currency':'USD','value':0}",
            Sdk.Sent("ad_impression_mediation")[0]);
        Assert.Contains("'placement':'unknown'", Sdk.Sent("ad_impression_mediation")[1]);
        Assert.Equal(
            [0, 0.0123], Sdk.Lines("product", "ad_revenue").Select(line => line.GetProperty("value").GetDouble()));
    });
}
