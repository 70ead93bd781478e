/*
 * Checks how the core starts: the connection probe and its retries, what is kept or dropped
 * meanwhile, the stored user id, the heartbeat and the consent rules. Tests add their settings as
 * content first, then start the core and step the game, and judge by the log and the analytics
 * files. Game seconds pass only as frames are stepped, while answers from the loopback sockets
 * arrive in real time, so waits for those poll a condition.
 */
using System;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using PellowSdk.Ads;
using PellowSdk.Analytics;
using PellowSdk.Core;
using Quillmar.Engine;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Xunit;

namespace PellowSdk.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void Events_of_an_offline_start_arrive_in_order_once_the_probe_succeeds() => Headless.Run(game =>
    {
        using var server = ProbedServer(Answer.ServerError, Answer.NotFound);
        Sdk.StartCore();
        PackedGame.Until(() => PellowSdkCore.Initialized);
        PellowAnalytics.Instance.Click("first", new());
        AdsManager.Instance.ShowBanner("Dropped");
        PellowAnalytics.Instance.Screen("second", new());

        // The retry is due about four seconds after the first attempt: none by 3.9 s, and one
        // within the next 0.2 s.
        game.StepSeconds(3.9f);
        Assert.Equal(1, Attempts(game));
        game.StepUntil(() => Attempts(game) == 2, withinSeconds: 0.2f);
        PackedGame.Until(() => game.Logged.Count(entry => entry.Message == "[Pellow] isConnectedToWeb: False") == 2);
        Assert.False(AdsManager.Instance.IsInterstitialLoaded || AdsManager.Instance.IsRewardedLoaded);
        Assert.Empty(Sdk.EventNames);

        game.StepUntil(() => Attempts(game) == 3);
        PackedGame.Until(PellowAnalytics.Instance.IsInitialized);
        game.StepSeconds(10);

        // Both events tracked offline were held and sent in call order after the launch event,
        // while the banner left no event.
        Assert.Equal(["app_launched", "click", "screen"], Sdk.EventNames);
        Assert.Equal("launch", Assert.Single(Sdk.Lines("attribution", "event")).GetProperty("token").GetString());
        Assert.Equal(3, server.Requests.Count);
        Assert.True(AdsManager.Instance.IsInterstitialLoaded);
    });

    [Fact]
    public void A_probe_that_gets_no_answer_gives_up_after_three_seconds() => Headless.Run(game =>
    {
        // The listener never accepts or answers, so only the timeout can end the probe. Port 0
        // lets the system choose a free port, which is known only after Start.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Probe($"http://{silent.LocalEndpoint}/");
        Sdk.StartCore();

        game.StepSeconds(2.9f);
        Assert.False(PellowSdkCore.Initialized);
        game.StepSeconds(0.2f);
        PackedGame.Until(() => PellowSdkCore.Initialized);
        Assert.False(AdsManager.Instance.IsInitialized);
    });

    [Fact]
    public void The_user_id_survives_a_restart_and_no_key_is_written_anywhere()
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        // Both games get the same folder, which outlives them. A game is dropped without an
        // orderly shutdown, so the id must be stored during these few frames.
        Headless.Run(options, game =>
        {
            Sdk.StartCore();
            game.Step(3);
        });
        Headless.Run(options, game =>
        {
            Assert.Empty(new PellowAdsSettings().MediationSdkKey);
            TestContent.Add("resources/Pellow/AdsSettings.yaml", "type: PellowAdsSettings\nmediationSdkKey: secret");
            TestContent.Add(
                "resources/Pellow/ProductAnalyticsSettings.yaml",
                "type: PellowProductAnalyticsSettings\nandroidKey: secret");
            Sdk.StartCore();
            game.Step(3);

            var users = Sdk.Lines("product", "start").Select(line => line.GetProperty("user").GetString());
            var stored = Preferences.GetString("pellow_internal_user_id");
            Assert.Equal([stored, stored], users);
            Assert.Matches("^[0-9a-f-]{36}$", stored);
            var files = Directory.GetFiles(Path.Combine(Application.DataDirectory, "analytics"));
            var written = game.Logged.Select(entry => entry.Message).Concat(files.Select(File.ReadAllText));
            Assert.All(written, text => Assert.DoesNotContain("secret", text));
        });
    }

    [Fact]
    public void A_core_below_the_root_does_not_start_and_a_second_one_goes_away() => Headless.Run(game =>
    {
        TestContent.Instantiate("children: {Pellow: {PellowSdkCore: }}");
        game.Step(3);
        Assert.Equal(["[Pellow SDK] Pellow prefab must be at the Root level."], game.TakeErrors());
        Assert.False(PellowSdkCore.Initialized);

        Sdk.StartCore();
        Sdk.StartCore();
        game.Step(3);
        // The count covers the whole log, so it also shows that the nested core never made an
        // attempt.
        Assert.Equal(1, Attempts(game));
    });

    [Fact]
    public void The_heartbeat_reports_the_slow_half_seconds_since_the_last_one() => Headless.Run(game =>
    {
        Sdk.StartCore();
        game.Step();
        // Each of these frames lasts 30 + 16.7 ms, about 21 a second. All 24 take 1.12 s, which
        // holds two full half-seconds, hence the two drops expected below.
        for (var frame = 0; frame < 24; frame++)
        {
            game.Clock.Advance(TimeSpan.FromMilliseconds(30));
            game.Step();
        }

        game.StepSeconds(18.5f);
        Assert.Empty(Sdk.Sent("tech_check"));
        game.StepSeconds(21);

        // The first report comes after about 20 s. Its rate near 60 is no plain average of that
        // time, which the slow frames would pull down to about 58. The second report shows that
        // the drop count starts again from zero.
        Assert.Collection(
            Sdk.Sent("tech_check"),
            first => Assert.Matches(@"^\{'fps':(59\.9+\d*|60),'fpsDrops':2\}$", first),
            second => Assert.EndsWith("'fpsDrops':0}", second));
    });

    [Fact]
    public void The_first_heartbeat_costs_its_frame_only_a_few_kilobytes() => Headless.Run(game =>
    {
        Sdk.StartCore();
        game.StepUntil(() => PellowSdkCore.Initialized && Sdk.EventNames.Contains("app_launched"));
        var most = 0L;
        // Measuring starts after the launch event, so start-up costs stay out. The 1200 frames
        // make 20 s, enough to reach the first heartbeat, and the limit applies to the costliest
        // single frame, not to the sum.
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A line in each of two files; teaching the serialiser the heartbeat's shape would take a hundred times more.
        Assert.Single(Sdk.Sent("tech_check"));
        Assert.InRange(most, 0, 16 * 1024);
    });

    /// <summary>
    /// With eeu set, the purpose string decides and the terms are ignored, as the second case
    /// shows: '001' grants only the first answer although the terms are accepted. Without eeu, the
    /// string is ignored and the terms decide all four.
    /// </summary>
    [Theory]
    [InlineData("eeu: true\ncmpPurposeString: '1001001'", "False True True True")]
    [InlineData("eeu: true\ncmpPurposeString: '001'\ntermsOfServiceConsent: true", "True False False False")]
    [InlineData("cmpPurposeString: '1111111'", "False False False False")]
    [InlineData("termsOfServiceConsent: true", "True True True True")]
    public void Consent_goes_by_purpose_or_else_by_the_terms(string fields, string answers) => Headless.Run(game =>
    {
        var it = TestContent.Load<PellowSdkSettings>($"type: PellowSdkSettings\n{fields}");

        bool[] given =
        [
            it.GetAdUserDataConsent(), it.GetAdPersonalizationConsent(),
            it.GetAdStorageConsent(), it.GetAnalyticsStorageConsent(),
        ];
        Assert.Equal(answers, string.Join(' ', given));
    });

    private static int Attempts(HeadlessGame game) => game.Logged.Count(entry => entry.Message == "[Pellow] LoadGame");

    private static void Probe(string address) =>
        TestContent.Add("resources/Pellow/PellowSdkSettings.yaml", $"type: PellowSdkSettings\nprobeAddress: {address}");

    /// <summary>
    /// The queued answers are used up first, one for each request; after them the empty file "ping"
    /// is served and the probe succeeds. The caller disposes the server.
    /// </summary>
    private static LoopbackServer ProbedServer(params Answer[] firstAnswers)
    {
        var server = new LoopbackServer { Files = { ["ping"] = [] } };
        Array.ForEach(firstAnswers, server.Answers.Enqueue);
        Probe($"{server.Address}/ping");
        return server;
    }
}
