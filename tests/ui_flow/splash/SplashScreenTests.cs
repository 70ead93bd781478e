/*
 * Checks when the splash screen hands over to the Main scene, and how much of the wait it counts
 * as held. StartSplash installs a scripted handoff, registers both scenes and loads the splash. A
 * test then plays the game's part by setting IsReady and completing the first page's task, steps
 * time, and looks at which scenes exist and which calls the handoff has recorded.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Flow.Tests;

public sealed class SplashScreenTests
{
    [Fact]
    public void The_splash_leaves_once_the_game_is_ready_and_both_the_fade_and_the_first_page_have_begun() =>
        Headless.Run(game =>
        {
            var handoff = StartSplash();
            game.Step();
            Assert.Equal(1, handoff.Prepared);

            game.StepSeconds(3);
            // Three seconds exceed the logo's least time, but time alone does not let Main load
            // while IsReady is false.
            Assert.Null(Scenes.Find("Main"));

            handoff.IsReady = true;
            game.Step();
            Assert.Equal("Main", Scenes.Active.Name);
            Assert.Equal(1, handoff.Opened);

            // The fade is over, but the page has not begun to show.
            game.StepSeconds(2);
            Assert.NotNull(Scenes.Find("Splash"));

            // Completing the page's task meets the last condition, so one more frame is enough to
            // remove the splash.
            handoff.Page.TrySetResult();
            game.Step();
            Assert.Null(Scenes.Find("Splash"));
        });

    // Only what is left of the logo's least time once the game is ready counts as held: not the game's own start.
    [Theory]
    [InlineData(0.5, 1.5)]
    [InlineData(1.5, 0.5)]
    [InlineData(3, 0)]
    public void Only_the_hold_after_the_game_is_ready_counts_as_held(double readyAfter, double held) =>
        Headless.Run(game =>
        {
            var handoff = StartSplash();
            game.StepSeconds((float)readyAfter);
            handoff.IsReady = true;
            game.StepUntil(() => Scenes.Find("Main") is not null);

            Assert.Equal(held, SplashScreen.HeldSeconds, 0.05);
            // OnReady is called once, at the moment the game becomes ready and not when the hold
            // ends.
            Assert.Equal(readyAfter, Assert.Single(handoff.ReadyAt), 0.05);
            // The least time is 2 s. Ready at 0.5 leaves 1.5 held and Main appears at 2; ready at
            // 3 leaves nothing to hold and Main appears at 3. The tolerance of 0.05 absorbs the
            // length of a frame.
            Assert.Equal(Math.Max(2, readyAfter), Time.SinceStartup, 0.05);
        });

    [Fact]
    public void While_content_is_still_read_ahead_the_splash_holds_and_none_of_that_counts_as_held() =>
        Headless.Run(game =>
        {
            // The reading ahead ends when it is let go: it finds no game's code to index the content for.
            using var reading = new ManualResetEventSlim();
            GameLoop.Prepare(() =>
            {
                // Blocks until the test sets the event. The game must go on stepping meanwhile, so
                // this wait cannot be on the thread that steps it.
                reading.Wait();
                throw new InvalidOperationException("Nothing to index.");
            });
            var handoff = StartSplash();
            handoff.IsReady = true;
            game.StepSeconds(3);
            Assert.Null(Scenes.Find("Main"));
            // The handoff has been ready from the start and the least time is over, but OnReady is
            // held back as well until the reading ends.
            Assert.Empty(handoff.ReadyAt);

            reading.Set();
            // The reading ends on another thread, in real time, so no fixed number of stepped
            // seconds could be relied on here. It ends by throwing, and the splash must still move
            // on.
            game.StepUntilAnotherThread(() => Scenes.Find("Main") is not null);
            Assert.Single(handoff.ReadyAt);

            Assert.Equal(0, SplashScreen.HeldSeconds);
        });

    [Fact]
    public void Without_a_handoff_the_splash_fails_at_its_start() => Headless.Run(game =>
    {
        TestContent.Add("scenes/Splash.yaml", "children: {Logo: {SpriteRenderer: , SplashScreen: {logo: .}}}");
        Scenes.Load("Splash");
        game.Step();

        // No handoff is assigned in this test. The failure is looked for among the game's logged
        // errors, not as an exception out of Step.
        Assert.Contains(game.TakeErrors(), error => error.Contains("handoff", StringComparison.Ordinal));
    });

    private static Handoff StartSplash()
    {
        var handoff = new Handoff();
        // Set before the scene loads, because the splash needs its handoff as soon as it starts.
        SplashScreen.Handoff = handoff;
        TestContent.Add("scenes/Main.yaml", "children: {Holder: }");
        TestContent.Add("scenes/Splash.yaml", "children: {Logo: {SpriteRenderer: , SplashScreen: {logo: .}}}");
        Scenes.Load("Splash");
        return handoff;
    }

    private sealed class Handoff : ISplashHandoff
    {
        public int Prepared { get; private set; }

        public int Opened { get; private set; }

        public bool IsReady { get; set; }

        /// <summary>
        /// Stays pending until a test completes it, which lets the test decide when the first page
        /// begins to show.
        /// </summary>
        public CompletionSource Page { get; } = new();

        /// <summary>When it was told that the game is ready, each time.</summary>
        public List<double> ReadyAt { get; } = [];

        public void Prepare() => Prepared++;

        public void OnReady() => ReadyAt.Add(Time.SinceStartup);

        public GameTask OpenFirstPage()
        {
            Opened++;
            return Page.Task;
        }
    }
}
