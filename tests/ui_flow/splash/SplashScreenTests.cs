using System;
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
            var handoff = new Handoff();
            SplashScreen.Handoff = handoff;
            TestContent.Add("scenes/Main.yaml", "children: {Holder: }");
            TestContent.Add("scenes/Splash.yaml", "children: {Logo: {SpriteRenderer: , SplashScreen: {logo: .}}}");
            Scenes.Load("Splash");
            game.Step();
            Assert.Equal(1, handoff.Prepared);

            game.StepSeconds(3);
            Assert.Null(Scenes.Find("Main"));

            handoff.IsReady = true;
            game.Step();
            Assert.Equal("Main", Scenes.Active.Name);
            Assert.Equal(1, handoff.Opened);

            // The fade is over, but the page has not begun to show.
            game.StepSeconds(2);
            Assert.NotNull(Scenes.Find("Splash"));

            handoff.Page.TrySetResult();
            game.Step();
            Assert.Null(Scenes.Find("Splash"));
        });

    [Fact]
    public void Without_a_handoff_the_splash_fails_at_its_start() => Headless.Run(game =>
    {
        TestContent.Add("scenes/Splash.yaml", "children: {Logo: {SpriteRenderer: , SplashScreen: {logo: .}}}");
        Scenes.Load("Splash");
        game.Step();

        Assert.Contains(game.TakeErrors(), error => error.Contains("handoff", StringComparison.Ordinal));
    });

    private sealed class Handoff : ISplashHandoff
    {
        public int Prepared { get; private set; }

        public int Opened { get; private set; }

        public bool IsReady { get; set; }

        public CompletionSource Page { get; } = new();

        public void Prepare() => Prepared++;

        public GameTask OpenFirstPage()
        {
            Opened++;
            return Page.Task;
        }
    }
}
