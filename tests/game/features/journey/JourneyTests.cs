/*
 * Plays the journey sub-page of the main page in a headless game and checks its mode tabs, its
 * cards and the way from a card or a redirect to a puzzle. StartJourney replaces the configs first
 * and then opens the loading page, so the game comes up on this small journey. The tests then
 * click and step the game, and read back cards, toasts and the selected mode. CatchPuzzles listens
 * for puzzle pages being opened, so it has to be called before the action under test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Tests.Windows;
using Vesk.UI;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.Screens.Home;

namespace Vesk.Tests.Screens;

public sealed class JourneyTests
{
    /// <summary>
    /// Looked up on each access, so the tests see the current sub-page even after the main page was
    /// left and entered again.
    /// </summary>
    private static JourneySubPage Journey => Home.Page.GetSubPage<JourneySubPage>()!;

    /// <summary>
    /// A new array on each access; a test that keeps one can compare it with a later lookup.
    /// </summary>
    private static LevelPreviewView[] JourneyCards => [.. Journey.GetComponentsInChildren<LevelPreviewView>()];

    /// <summary>
    /// The shipped journey over two puzzle locations, one of which has no level yet; with <paramref name="lifeLimit"/>,
    /// these locations under the mode that is offered but not open.
    /// </summary>
    private static void StartJourney(HeadlessGame game, string? lifeLimit = null)
    {
        // The inner braces interpolate and the doubled ones stay, so "A: {locationId: Pond}"
        // becomes "configsMap: {A: {locationId: Pond}}".
        if (lifeLimit is not null)
            Boot.Replace<LifeLimitEpisodesConfig>($"configsMap: {{{lifeLimit}}}");

        // Shared by the three view configs. With two dollar signs on the raw string, only doubled
        // braces interpolate and single ones remain YAML.
        const string Look = "displayNameEntry: Locations/Pond, previewSpriteReference: art/ui/kit/card";
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {Journey: [Initial]}\nwaitUnlockFeatureTypes: {Tasks: ~}");
        Boot.Replace<LocationsConfig>($$"""
            configsMap:
              Beach: {unlockCondition: [Initial]}
              Pond: {gameMode: Puzzle, unlockCondition: [Initial]}
              Market: {gameMode: Puzzle, unlockCondition: [Initial]}
            viewConfigsMap:
              Beach: { {{Look}}, labelReference: '' }
              Pond: { {{Look}}, labelReference: '' }
              Market: { {{Look}}, labelReference: '' }
            """);
        // Level "Missing" has no entry in the levels config below, which leaves the Market episode
        // without a playable level. Beach has no puzzle mode, so its episode yields no puzzle
        // card.
        Boot.Replace<EpisodesConfig>("""
            episodes:
              Beach: {locationID: Beach, levelMetaConfigs: [id: B1]}
              Pond: {locationID: Pond, gameMode: Puzzle, levelMetaConfigs: [id: P1, id: P2]}
              Later: {locationID: Market, gameMode: Puzzle, levelMetaConfigs: [id: Missing]}
            """);
        Boot.Replace<LevelsConfig>("configReferencesMap: {B1: none, P1: none, P2: none}");
        game.OpenLoadingPage();
        PageManager.RegisterWindow(Desk.Template<PlainPage>());
    }

    /// <summary>The tab of a mode that is not chosen sinks.</summary>
    private static float HeightOfTab(GameMode mode) =>
        MathF.Round(Journey.DataMap[mode].Button.Part("Body").LocalScale.Y, 2);

    /// <summary>
    /// Returns an empty list at once; the handler adds to it as puzzle pages begin to open, and
    /// ignores other pages.
    /// </summary>
    private static List<string?> CatchPuzzles()
    {
        List<string?> levels = [];
        PageManager.OpenStarted += page =>
        {
            if (page != typeof(CorePuzzlesPage))
                return;

            levels.Add(Service.Data.Game.SelectedLevelID);
            PageManager.Instance.Transition.WaitForFree().Forget();
        };
        return levels;
    }

    [Fact]
    public void The_tab_offers_the_puzzles_and_keeps_the_differences_locked() => Headless.Run(game =>
    {
        StartJourney(game);
        Home.Page.OpenSubPage<JourneySubPage>();
        game.Step(2);

        Assert.Equal(GameMode.Puzzle, Journey.SelectedMode);
        // An episode without a level gives two empty ids, and joined by the space they read " ".
        Assert.Equal(["Pond P1", " "], JourneyCards.Select(card => $"{card.EpisodeID} {card.LevelId}"));
        var cards = JourneyCards;
        game.ClickOn(Journey.DataMap[GameMode.Puzzle].Button);
        game.Step(2);
        // Clicking the tab that is already chosen must leave the same cards in place.
        Assert.Equal(cards, JourneyCards);

        game.ClickOn(Journey.Part("Differences").GetComponent<TabButton>()!);
        game.Step(2);
        Assert.Contains("Complete more levels to unlock this", Toast);

        // The second card starts below the tabs, and comes up with the wheel.
        game.TurnWheel(Desk.ToScreen(JourneyCards[0].Position2D), -4);
        game.StepSeconds(1);
        game.ClickOn(JourneyCards[1]);
        game.Step(2);
        Assert.Contains("Coming soon!", Toast);
    });

    [Fact]
    public void A_mode_not_open_yet_shows_locked_cards_that_say_it_is_coming_soon() => Headless.Run(game =>
    {
        StartJourney(game, lifeLimit: "A: {locationId: Pond}, B: {locationId: Beach}");
        Home.Page.OpenSubPage<JourneySubPage>();
        game.StepSeconds(0.5f);
        // The chosen tab keeps its full height of 1, the other one is squeezed to 0.88.
        Assert.Equal([1f, 0.88f], new[] { GameMode.Puzzle, GameMode.LifeLimit }.Select(HeightOfTab));

        game.ClickOn(Journey.DataMap[GameMode.LifeLimit].Button);
        game.StepSeconds(0.5f);
        Assert.Equal(GameMode.LifeLimit, Journey.SelectedMode);
        Assert.Equal(["", ""], JourneyCards.Select(card => card.EpisodeID));
        Assert.DoesNotContain(JourneyCards, card => card.Available);

        // Attached before the click, so that the list staying empty shows that no puzzle page was
        // opened.
        var opened = CatchPuzzles();
        game.ClickOn(JourneyCards[0]);
        game.Step(2);
        Assert.Contains("Coming soon!", Toast);
        Assert.Empty(opened);

        // The chosen mode does not outlive the visit: coming back selects the puzzles again.
        game.LeaveAndReturn();
        Assert.Equal(GameMode.Puzzle, Journey.SelectedMode);
    });

    [Fact]
    public void A_card_and_the_puzzle_redirect_open_the_next_puzzle() => Headless.Run(game =>
    {
        StartJourney(game);
        // P1 is completed while the main page is away, which makes P2 the next level on return.
        game.LeaveAndReturn(() => Fixture.CompleteLevel("Pond", "P1"));
        var opened = CatchPuzzles();

        // Not awaited, because the redirect only gets on while the loop below steps the game.
        Redirect.To(RedirectType.Puzzle).Forget();
        game.StepUntil(() => opened.Count > 0);
        Assert.Equal(["P2"], opened);
        Assert.Equal("Pond", Service.Data.Game.SelectedEpisodeID);
        // The sub-page in view is the one at X 0, so the redirect has also brought the journey
        // forward.
        Assert.Same(Journey, Home.Page.GetComponentsInChildren<SubPage>().First(page => page.Transform.Position.X == 0));
    });
}
