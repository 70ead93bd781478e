/*
 * Checks the queue that downloads content while the game goes on, against the server of a
 * PackedGame. Start sets the downloader going and queues three locations, the server's answers are
 * scripted beforehand, and Until steps the game until the queue or its progress reaches a state.
 * The server logs the files it was asked for, and Requests turns that log into a line of words, so
 * one string shows both the order and the number of attempts.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Xunit;
using static Quillmar.Foundation.Tests.PackedGame;

namespace Quillmar.Foundation.Tests;

public sealed class BackgroundDownloadTests
{
    private static BackgroundContentDownloader Downloader => Assets.DownloadManager.BackgroundContentDownloader;

    /// <summary>
    /// Three failures in a row send beach behind farm, hence the fifth request. After two, the
    /// third attempt succeeds and beach keeps its place. A missing file is asked for once and given
    /// up.
    /// </summary>
    [Theory]
    [InlineData(Answer.ServerError, 3, "beach beach beach farm beach")]
    [InlineData(Answer.CutShort, 2, "beach beach beach farm")]
    [InlineData(Answer.NotFound, 1, "beach farm")]
    public void What_keeps_failing_goes_last_and_what_is_missing_is_dropped(Answer answer, int times, string order) =>
        Run((game, packed) =>
        {
            // Answers are handed out by order of request, not by file; they hit beach because it
            // is queued first.
            for (var i = 0; i < times; i++)
                packed.Server.Answers.Enqueue(answer);
            packed.IsReachable = false;
            Start();
            game.StepSeconds(10);
            // Of the three locations queued, two are pending, as beach/Local ships with the game.
            // Ten seconds without a network cost neither a request nor a place in the queue.
            Assert.Equal((2, 0), (Downloader.Locations.Count, packed.Server.Requests.Count));

            packed.IsReachable = true;
            // Retries wait on the game's clock, so this needs the overload that moves it.
            Until(game, () => Downloader.Locations.Count == 0);

            Assert.Equal(order, Requests(packed));
        });

    [Fact]
    public void It_gives_way_to_what_someone_waits_for_and_goes_on_where_it_was() => Run((game, packed) =>
    {
        packed.Server.Answers.Enqueue(Answer.Stall);
        Start();
        Until(() => Downloader.Progress?.Value > 0.499f);

        // A local load needs no network, so the stalled download keeps its single file in the
        // cache.
        Assert.NotNull(Assets.LoadAsync<Note>("beach/Local").Result);
        game.Step(5);
        Assert.Single(CachedFiles);

        var scope = new BackgroundContentLoadingScope(cancel: false);
        Assert.Equal("Hay", Finish(Assets.LoadAsync<Note>("farm/Note"))!.Text);
        // The half-written beach file has to go, which leaves the one for farm.
        Until(() => CachedFiles.Length == 1);
        var interrupted = Downloader.Progress;
        game.Step(5);
        // The same progress object after five steps means that no new download began while the
        // scope was open.
        Assert.Same(interrupted, Downloader.Progress);

        scope.Dispose();
        new BackgroundContentLoadingScope(cancel: true).Dispose();
        Until(() => Downloader.Locations.Count == 0);
        // The stalled beach, the awaited farm, then beach again. The queued farm/Note is cleared
        // without a request of its own, since its bundle had already come.
        Assert.Equal("beach farm beach", Requests(packed));
    });

    [Fact]
    public void A_failing_server_is_asked_again_after_a_pause_that_grows() => Run((game, packed) =>
    {
        packed.Server.Standing[packed.Beach.FileName] = Answer.ServerError;
        List<TimeSpan> asked = [];
        Start();
        Until(() =>
        {
            game.Step();
            if (packed.Server.Requests.Count > asked.Count)
                asked.Add(game.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch);
            return asked.Count == 3;
        });

        // The server's own time adds to the game's while it answers, so only the least pause is sure.
        Assert.True(asked[1] - asked[0] >= TimeSpan.FromSeconds(1), $"{asked[1] - asked[0]}");
        Assert.True(asked[2] - asked[1] >= TimeSpan.FromSeconds(2), $"{asked[2] - asked[1]}");
        // The server picks its answer before it logs the request, so the third one still fails
        // although the standing answer goes right after it is seen.
        packed.Server.Standing.TryRemove(packed.Beach.FileName, out _);
        Until(game, () => Downloader.Locations.Count == 0);
        Assert.Equal("beach beach beach farm beach", Requests(packed));
    });

    [Fact]
    public void The_overlay_lists_the_download_and_what_is_pending() => Run((_, packed) =>
    {
        packed.Server.Answers.Enqueue(Answer.Stall);
        BackgroundContentDownloaderDebugGUI.Show = true;
        Start();
        // The limit is tighter than elsewhere because the label shows one decimal: 0.499 would
        // read 49.9%, while 0.4999 rounds to 50.0%.
        Until(() => Downloader.Progress?.Value > 0.4999f);

        var label = BackgroundContentDownloaderDebugGUI.Instance.GetComponentInChildren<SdfText>()!;
        Assert.Equal("beach/Note   50.0%\nbeach/Note\nfarm/Note", label.Text);
    });

    private static void Start()
    {
        // Begins with an empty queue, so the downloader has to notice what is added later.
        Downloader.Download().Forget();
        foreach (var path in new[] { "beach/Local", "beach/Note", "farm/Note" })
            Downloader.Add(Locate(path));
    }

    private static string Requests(PackedGame packed) =>
        string.Join(' ', packed.Server.Requests.Select(file => file == packed.Beach.FileName ? "beach" : "farm"));
}
