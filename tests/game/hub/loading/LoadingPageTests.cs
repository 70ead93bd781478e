/*
 * Checks the way from the splash through the loading page to the hub, including a start that
 * fails, the work done under the overlay, and the back key. Most tests open the loading page
 * themselves and step until the main page is on top, instead of using StartHome, whose replaced
 * configs they do not need. Settings and broken files have to be in place before the start reads
 * them.
 */
using System;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Data;
using Vesk.Tests.Windows;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class LoadingPageTests
{
    /// <summary>
    /// The second locale does not exist, so the game falls back to the English label.
    /// </summary>
    [Theory]
    [InlineData("de", "Klassisch")]
    [InlineData("gone", "Classic")]
    public void The_game_goes_from_the_splash_to_the_hub_in_the_saved_language(string locale, string tab) =>
        Headless.Run(new GameOptions { FirstScene = "Splash" }, game =>
        {
            Boot.LeaveOutTutorials();
            Fixture.PutOnDisk(new SettingsData { SelectedLocaleID = locale });

            game.StepUntil(() => PageManager.IsTop<MainPage>() && Scenes.Find("Splash") is null);
            game.StepSeconds(0.5f);
            // The back key is pressed on the main page itself, which must stay on top.
            game.Press(Key.Escape);
            game.StepSeconds(0.5f);

            Assert.True(PageManager.IsTop<MainPage>());
            Assert.Contains(tab, Home.TextsOn(Home.Hub));
            Assert.NotNull(TopBarPanel.GetPanel(ResourceType.Bucks));
            Assert.False(LoadingTransition.Scope.HasCurrentTransition || Screen.KeepAwake);
        });

    /// <summary>
    /// The first row registers a service that throws. The second leaves Beach without its levels,
    /// which breaks the first screen.
    /// </summary>
    [Theory]
    [InlineData("resources/Config/ServicesConfig.yaml", "type: ServicesConfig\nservices: [BrokenService]")]
    [InlineData("config/EpisodesConfig.yaml", "type: EpisodesConfig\nepisodes: {Beach: {locationID: Beach}}")]
    public void A_failure_in_a_service_or_the_first_screen_is_logged_and_told(string file, string text) =>
        Headless.Run(game =>
        {
            TestContent.Add(file, text);

            // StartHome would put its own EpisodesConfig in place of the broken one. Even a failed
            // start must let the overlay go, or this call would not return normally.
            game.OpenLoadingPage();

            Assert.Single(game.TakeErrors());
            Assert.False(Screen.KeepAwake);
            // The message must really be visible: the label is enabled, and nothing above it in
            // the hierarchy is hidden.
            Assert.Single(Scenes.FindComponents<SdfText>(), label =>
                label is { Text: "Run aground!", IsActiveAndEnabled: true, SceneObject.HiddenInHierarchy: false });
            Assert.True(Screen.StandsStill);
        });

    [Fact]
    public void The_services_start_while_the_overlay_fades_in() => Headless.Run(game =>
    {
        Boot.LeaveOutTutorials();
        Scenes.Active = Scenes.Load("Main");
        PageManager.Open<LoadingPage>();
        game.StepUntil(() => Services.IsServiceRegistered<ConfigsService>());

        // The configs are registered while the fade is still playing, so the start does not wait
        // for the overlay to cover the screen.
        Assert.True(LoadingTransition.Instance?.FadeTween.IsPlaying);
        game.StepUntil(PageManager.IsTop<MainPage>);
    });

    [Fact]
    public void The_overlay_and_the_main_page_have_their_pictures_made_ahead() =>
        Headless.Run(new GameOptions { Facilities = () => [new RecordingGraphics { MakesAheadAtOnce = true }] }, game =>
        {
            Boot.LeaveOutTutorials();
            Scenes.Active = Scenes.Load("Main");
            PageManager.Open<LoadingPage>();
            // Waiting for the overlay to be gone as well brings its pictures and those of the main
            // page into the count.
            game.StepUntil(() => PageManager.IsTop<MainPage>() && LoadingTransition.Instance is null);
            game.Step();

            // The hub's cards are made as the page shows, but their pictures were loaded, and begun, with its preload.
            var made = Application.GetFacility<RecordingGraphics>().Made;
            Assert.True(made is { Ahead: > 0, InBands: 0 }, $"{made}");
        });

    [Fact]
    public void The_back_key_closes_a_level_only_if_the_main_page_lies_beneath() => Headless.Run(game =>
    {
        game.StartHome();
        game.Await(PageManager.Open<PlainPage>().WaitForShowComplete());
        game.Press(Key.Escape);
        game.StepUntil(PageManager.IsTop<MainPage>);

        game.Await(PageManager.Open<PlainPage>().WaitForShowComplete());
        // With the main page out of the stack, nothing lies beneath the plain page, and the key
        // must not close it.
        PageManager.RemoveFromStack(Home.Page);
        game.Press(Key.Escape);
        // There is no event to wait for when nothing should happen, so a few frames are given for
        // a wrong close to show.
        game.Step(5);

        Assert.True(PageManager.IsTop<PlainPage>());
    });

    private sealed class BrokenService : Service
    {
        /// <summary>
        /// Throws at once, before any task is returned, so the caller gets the exception from the
        /// call itself.
        /// </summary>
        public override GameTask OnRegistered(Progresses progresses) => throw new InvalidOperationException("Broken");
    }
}
