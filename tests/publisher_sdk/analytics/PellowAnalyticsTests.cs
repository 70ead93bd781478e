/*
 * Checks analytics by what reaches the disk: events go in through PellowAnalytics or
 * JsonLinesFile, and the Sdk helpers read them back from the .jsonl files in the game's data
 * folder. Headless.Run also fails a test that leaves a logged error untaken.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using PellowSdk.Analytics;
using PellowSdk.Local;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace PellowSdk.Tests;

public sealed class PellowAnalyticsTests
{
    [Fact]
    public void The_attribution_tokens_are_an_object_of_texts_and_nothing_else()
    {
        Assert.Equal(
            new Dictionary<string, string> { ["level_failed"] = "abc1", ["purchase"] = "" },
            AttributionProvider.ParseTokens("""{"level_failed": "abc1", "purchase": ""}"""));
        foreach (var json in (string[])["null", "[]", """{"a": 1}""", "{"])
            Assert.ThrowsAny<JsonException>(() => AttributionProvider.ParseTokens(json));
    }

    [Fact]
    public void An_event_that_cannot_be_sent_costs_only_itself() => Headless.Run(game =>
    {
        Sdk.StartCore();
        // JSON has no NaN, so this event cannot be written, while the launch event before it and
        // the failed level after it must still arrive.
        PellowAnalytics.Instance.TrackEvent("broken", new() { ["value"] = float.NaN });
        PellowAnalytics.Instance.LevelFailed("Bored", new());
        game.Step(4);
        game.Minimize();
        game.Restore();

        Assert.Equal(["app_launched", "level_failed"], Sdk.EventNames);
        Assert.StartsWith("{'fail_reason':'Bored','time':-1,", Sdk.Sent("level_failed")[0]);
        Assert.Single(Sdk.Lines("product", "pause"));
        Assert.Single(Sdk.Lines("attribution", "resume"));
    });

    [Fact]
    public void Nothing_is_sent_until_both_services_are_ready() => Headless.Run(game =>
    {
        TestContent.Add("resources/Pellow/AttributionSettings.yaml", "type: PellowAttributionSettings");
        Sdk.StartCore();
        game.Step(5);

        // Taking the errors also keeps them from failing the run.
        Assert.Equal(2, game.TakeErrors().Length);
        Assert.Empty(Sdk.EventNames);
    });

    [Fact]
    public void A_full_file_is_set_aside_in_place_of_the_one_before() => Headless.Run(game =>
    {
        var file = new JsonLinesFile("test");
        // Each line takes just over a quarter of the limit, so three fit: 0 to 2, then 3 to 5,
        // then 6 and 7. Setting aside the second group overwrites the first, which leaves two
        // files.
        for (var i = 0; i < 8; i++)
            file.Append("event", new() { ["n"] = i, ["filler"] = new string('x', JsonLinesFile.MaximumBytes / 4) });

        Assert.Equal([3, 4, 5], Sdk.Lines("test.previous", "event").Select(line => line.GetProperty("n").GetInt32()));
        Assert.Equal([6, 7], Sdk.Lines("test", "event").Select(line => line.GetProperty("n").GetInt32()));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(Application.DataDirectory, "analytics")).Length);
    });
}
