/*
 * Checks downloads that someone waits for: failures, time-outs, cancellation, retries, the cache
 * and the catalogue from the server. PackedGame.Run sets up a game with a local server, and each
 * test scripts the server's next answers before it starts a load. Outcome turns a failure into a
 * value and Finish steps the game until a task is done, which together let a test compare the
 * exception. Neither moves the game's clock, so time-outs come about by explicit calls to
 * StepSeconds. Once the scripted answers are used up the server behaves, which is what later tries
 * rely on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;
using static Quillmar.Foundation.Tests.PackedGame;

namespace Quillmar.Foundation.Tests;

public sealed class DownloadTests
{
    /// <summary>
    /// CutShort promises the full length but sends half, WrongBytes keeps the length and reverses
    /// the content, and TooLong adds one byte. So neither the length nor the content alone would be
    /// enough to check.
    /// </summary>
    [Theory]
    [InlineData(Answer.Stall, nameof(TimeoutException))]
    [InlineData(Answer.NotFound, nameof(DownloadDependenciesNotFoundException))]
    [InlineData(Answer.ServerError, nameof(RemoteDownloadException))]
    [InlineData(Answer.CutShort, nameof(RemoteDownloadException))]
    [InlineData(Answer.WrongBytes, nameof(RemoteDownloadException))]
    [InlineData(Answer.TooLong, nameof(RemoteDownloadException))]
    public void A_failed_download_leaves_nothing_behind_and_a_later_try_succeeds(Answer answer, string error) =>
        Run((game, packed) =>
        {
            packed.Server.Answers.Enqueue(answer);
            var progress = new Progress<float>();
            var outcome = Outcome(Assets.LoadAsync<Note>("beach/Note", progress));
            if (answer == Answer.Stall)
            {
                // Half the body must have arrived before the clock moves. The time-out then falls
                // between 4.9 and 5.1 seconds of silence.
                Until(() => progress.Value > 0.499f);
                game.StepSeconds(4.9f);
                Assert.False(outcome.IsCompleted);
                game.StepSeconds(0.2f);
            }

            Assert.Equal(error, Finish(outcome)?.GetType().Name);
            Until(() => CachedFiles is []);
            // The full size is due again, so nothing of the failed attempt counts as downloaded.
            Assert.Equal(packed.Beach.Size, Assets.DownloadManager.GetDownloadSizeAsync(new LabelReference("beach")).Result);

            Assert.Equal("Sand", Finish(Assets.LoadAsync<Note>("beach/Note", progress))!.Text);
            Assert.Equal(1, progress.Value);
            Assert.Equal([packed.Beach.FileName], CachedFiles);
            Assert.True(Assets.DownloadManager.IsDownloaded(new LabelReference("beach")).Result);
        });

    /// <summary>
    /// The least rate that is tolerated lies between the two rows. Twelve seconds at 300 bytes
    /// bring 3,600, well short of the missing half of about 10,000, so the second row cannot pass
    /// by finishing early.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(300, false)]
    public void Only_a_trickle_times_out(int bytesPerSecond, bool timesOut) => Run((game, packed) =>
    {
        packed.Server.Answers.Enqueue(Answer.Stall);
        var progress = new Progress<float>();
        var outcome = Outcome(Assets.LoadAsync<Note>("beach/Note", progress));
        for (var second = 0; second < 12 && !outcome.IsCompleted; second++)
        {
            var due = packed.Beach.Size / 2 + second * bytesPerSecond;
            // Waits until the bytes let through so far have arrived, so that the rate depends on
            // the game's clock and not on the machine. At 150 bytes, second 2 waits for half the
            // size plus 300. Rounding takes out the float error of the progress.
            Until(() => outcome.IsCompleted || Math.Round(progress.Value * packed.Beach.Size) >= due);
            game.StepSeconds(1);
            packed.Server.Drip(bytesPerSecond);
        }

        // Lets through more than is missing, so a load that is still running can finish.
        packed.Server.Drip((int)packed.Beach.Size);
        Assert.Equal(timesOut ? typeof(TimeoutException) : null, Finish(outcome)?.GetType());
    });

    [Fact]
    public void Cancelling_one_of_two_loads_leaves_the_shared_download_to_the_other() => Run((_, packed) =>
    {
        packed.Server.Answers.Enqueue(Answer.Stall);
        using var cancel = new CancellationTokenSource();
        var cancelled = Outcome(Assets.LoadAsync<Note>("beach/Note", null, cancel.Token));
        var kept = Assets.LoadAsync<Note>("beach/Note");

        cancel.Cancel();
        Assert.IsType<OperationCanceledException>(Finish(cancelled));
        // The allowance is kept until the server asks for it, so it does not matter whether the
        // first half has been sent yet.
        packed.Server.Drip((int)packed.Beach.Size);

        Assert.Equal("Sand", Finish(kept)!.Text);
        Assert.Single(packed.Server.Requests);
    });

    [Fact]
    public void Without_a_network_only_what_is_missing_fails() => Run((_, packed) =>
    {
        packed.IsReachable = false;

        Assert.Equal("Shipped", Assets.LoadAsync<Note>("beach/Local").Result!.Text);
        Assert.IsType<InternetReachabilityException>(Finish(Outcome(Assets.LoadAsync<Note>("beach/Note"))));
    });

    /// <summary>
    /// The count is the number of attempts in a series. With 3, Retry buys a second series and
    /// Cancel ends it after 6. With 4, the second series meets the last two failures and succeeds
    /// on attempt 7. A count of 0 still makes one attempt, and what is not found is not tried
    /// again, whatever the resolver would say.
    /// </summary>
    [Theory]
    [InlineData(Answer.ServerError, null, null, 1, nameof(RemoteDownloadException))]
    [InlineData(Answer.ServerError, 3, "Retry Cancel", 6, nameof(OperationCanceledException))]
    [InlineData(Answer.ServerError, 4, "Retry", 7, null)]
    [InlineData(Answer.ServerError, 0, "9", 1, nameof(ArgumentOutOfRangeException))]
    [InlineData(Answer.NotFound, 3, "Retry", 1, nameof(DownloadDependenciesNotFoundException))]
    public void Attempts_come_in_series_between_which_the_resolver_decides(
        Answer firstSix, int? retryCount, string? resolves, int attempts, string? error) => Run((_, packed) =>
    {
        for (var i = 0; i < 6; i++)
            packed.Server.Answers.Enqueue(firstSix);
        // Enum.Parse also takes numbers, so "9" becomes a value with no name, which the download
        // must reject.
        var resolver =
            resolves is null ? null : new Resolver(new(resolves.Split(' ').Select(Enum.Parse<LoadingErrorResolve>)));

        var failure = Finish(Outcome(
            Assets.DownloadManager.DownloadDependenciesAsync([Locate("beach/Note")], default, null, resolver, retryCount)));

        Assert.Equal((error, attempts), (failure?.GetType().Name, packed.Server.Requests.Count));
    });

    /// <summary>
    /// Two runs share one data folder. The second has a new server and shipped catalogue that both
    /// know the old "Sand", so "New sand" can only come from what the first run stored.
    /// </summary>
    [Fact]
    public void The_cache_and_the_newer_catalogue_serve_the_next_run_unless_they_are_damaged()
    {
        using var data = new TempFolder();
        Run(
            (_, packed) =>
            {
                packed.Server.Files[RemoteCatalogue.FileName] =
                    new RemoteCatalogue([packed.Publish("beach", "New sand"), packed.Farm]).ToBytes();
                Assert.Null(Finish(Outcome(Assets.InitializeAsync())));
                Finish(Assets.LoadAsync<Note>("beach/Note"));
                // Has the right name and size, so only a check of the content can tell that it is
                // damaged.
                File.WriteAllBytes($"{Application.DataDirectory}/cache/{packed.Farm.FileName}", new byte[packed.Farm.Size]);
            },
            data.Path);
        var unfinished = data.Write("cache/unfinished", "");

        Run(
            (_, packed) =>
            {
                Assert.Equal("New sand", Assets.LoadAsync<Note>("beach/Note").Result!.Text);
                Assert.Equal("Hay", Finish(Assets.LoadAsync<Note>("farm/Note"))!.Text);
                // Neither beach nor the catalogue was asked for; only the damaged farm was fetched
                // again.
                Assert.Equal([packed.Farm.FileName], packed.Server.Requests);
            },
            data.Path);
        Assert.False(File.Exists(unfinished));
    }

    /// <summary>
    /// The count matters only with autoRetry: 3 then means three attempts and 0 no request at all,
    /// while without it there is one attempt even for a count of 3. Each failed attempt logs one
    /// error, and the shipped catalogue goes on serving.
    /// </summary>
    [Theory]
    [InlineData(Answer.ServerError, false, null, 1)]
    [InlineData(Answer.WrongBytes, true, 3, 3)]
    [InlineData(Answer.CutShort, true, 0, 0)]
    [InlineData(Answer.Stall, false, 3, 1)]
    public void A_catalogue_that_does_not_come_is_only_logged(Answer answer, bool autoRetry, int? count, int attempts) =>
        Run((game, packed) =>
        {
            for (var i = 0; i < attempts; i++)
                packed.Server.Answers.Enqueue(answer);

            var outcome = Outcome(Assets.InitializeAsync(autoRetry, count));
            Until(() => packed.Server.Requests.Count == attempts);
            // Six seconds is past the time-out of a stalled download.
            if (answer == Answer.Stall)
                game.StepSeconds(6);

            Assert.Null(Finish(outcome));
            Assert.Equal(attempts, game.TakeErrors().Length);
            Assert.Equal("Sand", Finish(Assets.LoadAsync<Note>("beach/Note"))!.Text);
        });

    [Fact]
    public void Names_from_the_server_reach_neither_the_file_system_nor_other_content() => Run((game, packed) =>
    {
        // Replaces three characters, so the hash keeps its length and only its characters give it
        // away.
        var astray = new RemoteCatalogue([packed.Beach with { Hash = "../" + packed.Beach.Hash[3..] }]);
        packed.Server.Files[RemoteCatalogue.FileName] = astray.ToBytes();
        Finish(Outcome(Assets.InitializeAsync()));
        Assert.Contains("without a proper hash", Assert.Single(game.TakeErrors()));

        // Two paths that climb out of their folder, one that ships with the game and one under
        // resources. The bundle also has a proper beach/Note, whose text shows that it was loaded
        // before the other names are checked.
        var hostile = packed.Publish("beach", "Hostile", "../Out", "beach/../../Out", "beach/Local", "resources/Note");
        packed.Server.Files[RemoteCatalogue.FileName] = new RemoteCatalogue([hostile]).ToBytes();
        Finish(Outcome(Assets.InitializeAsync()));
        Assert.Equal("Hostile", Finish(Assets.LoadAsync<Note>("beach/Note"))!.Text);

        Assert.Equal("Shipped", Assets.LoadAsync<Note>("beach/Local").Result!.Text);
        Assert.Null(ContentLibrary.FindResource<Note>("Note"));
        Assert.Empty(Directory.GetFiles(Application.DataDirectory, "*.yaml", SearchOption.AllDirectories));
    });

    private sealed class Resolver(Queue<LoadingErrorResolve> answers) : ILoadingErrorResolver
    {
        /// <summary>
        /// An empty queue throws, so a question beyond the scripted answers fails the test.
        /// </summary>
        public GameTask<LoadingErrorResolve> GetResolve() => GameTask.FromResult(answers.Dequeue());
    }
}
