/*
 * Plays the first levels of the shipped game headlessly to check that tutorials hide, block and
 * give back the right things. Tests reach a level through the loading page, then use the Lesson
 * helpers to answer overlays, click items and read state. Those helpers look the running game up
 * afresh on each read, so they belong inside a Headless.Run. Tests with two sessions pass both the
 * same data folder, which carries progress from one to the other. Others replace the tutorial
 * settings before loading, to bring up a single tutorial.
 */
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Tests.Screens;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Tutorials.Lesson;

namespace Vesk.Tests.Tutorials;

public sealed class FirstLevelsTests
{
    private static readonly ResourceType[] Boosters = [HintBooster, PointerBooster, MagnetBooster];

    [Fact]
    public void A_fresh_install_opens_the_first_level_bare_and_its_first_find_gives_the_page_back() =>
        Headless.Run(Options, game =>
        {
            Start(game);
            game.StepUntil(() => Overlay is not null);
            Assert.Equal(("Beach1", 8, 0), (Level.GameController.LevelID, ItemsLeft, HardTutorialsDone));
            // The order is that of Parts below: home, settings, store, footer, the three boosters
            // and zooming.
            Assert.Equal([false, false, false, false, false, false, false, false], Parts());

            Answer(game);
            game.StepUntil(() => Overlay is not null);
            game.StepSeconds(0.6f);
            var starfish = Finder.UnlockedItems.Single(item => item.UniqueConfigID == 1);
            // The nearest neighbour is the hardest case for the overlay: a hole that let clicks
            // through too widely would let this item be found.
            var beside = Finder.UnlockedItems.Where(item => item != starfish)
                .MinBy(item => (item.Position - starfish.Position).Length())!;
            Click(game, beside);
            game.StepSeconds(1);
            Assert.Equal(8, ItemsLeft);

            // This answer clicks the overlay's hole, which makes the find that the click beside it
            // could not.
            Answer(game);
            Assert.Equal(7, ItemsLeft);
            game.StepUntil(() => HardTutorialsDone == 1);
            // Finishing the hard tutorial brings up a further one, whose overlay has to be
            // answered before nothing is running.
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);

            // The boosters stay hidden here; they come back with the third find.
            Assert.Equal([true, true, true, true, false, false, false, true], Parts());
            Assert.False(InputManager.HasFilter);

            bool[] Parts() =>
            [
                LevelPage.HomeButton.SceneObject.ActiveSelf,
                LevelPage.SettingsButton.SceneObject.ActiveSelf,
                LevelPage.StoreButton!.SceneObject.ActiveSelf,
                LevelPage.CoreViews.Footer.ActiveSelf,
                .. Boosters.Select(IsShown),
                LevelPage.CoreViews.ScrollViewNew!.IsZoomable,
            ];
        });

    [Fact]
    public void A_start_after_the_find_but_before_the_view_came_back_ends_the_tutorial()
    {
        using var folder = new TempFolder();
        var options = Options with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            Start(game);
            Answer(game);
            Answer(game);
            // Stops in the gap where the find is already counted but the hard tutorial is not yet
            // marked as done.
            game.StepSeconds(0.5f);
            Assert.Equal((7, 0), (ItemsLeft, HardTutorialsDone));
        });

        Headless.Run(options, game =>
        {
            Start(game);
            // One answer is enough before the tutorial counts as done: the item is already found,
            // so no second find is asked for and seven remain at the end.
            Answer(game);
            game.StepUntil(() => HardTutorialsDone == 1);
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);
            Assert.Equal((7, false), (ItemsLeft, InputManager.HasFilter));
        });
    }

    [Fact]
    public void The_tutorial_after_the_first_find_waits_for_a_level_page()
    {
        using var folder = new TempFolder();
        var options = Options with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            Start(game);
            Answer(game);
            Answer(game);
            // Ends the session with the follow-up tutorial still unanswered, so that the next one
            // inherits it.
            game.StepUntil(() => HardTutorialsDone == 1);
        });

        Headless.Run(options, game =>
        {
            Start(game);
            // A second on the main page gives the pending tutorial time to start wrongly, or to
            // leave a click filter behind.
            game.StepSeconds(1);
            Assert.Equal((true, false, false), (PageManager.IsTop<MainPage>(), Tutoring.IsRunning, InputManager.HasFilter));

            Service.Data.Game.OnLevelSelected("Beach", "Beach1");
            PageManager.Open<CoreGamePage>();
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);
            // The home button and footer, hidden on a fresh install, come back through this late
            // tutorial as well.
            Assert.True(LevelPage.HomeButton.SceneObject.ActiveSelf && LevelPage.CoreViews.Footer.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_flight_holds_off_clicks_until_it_lands_or_its_level_is_left(bool leave) =>
        Headless.Run(Options, game =>
        {
            PlayFirstFind(game);
            // One item was found already. Two more make the third find, which starts the hint's
            // tutorial, so a tutorial is expected when the player stays. One more falls short of
            // that, so none is expected after leaving.
            var items = Finder.UnlockedItems.Take(leave ? 1 : 2).ToArray();
            // Not awaited, because the blocker has to be looked at while the items are still
            // flying.
            Finder.Collect(items).Forget();
            game.StepSeconds(0.2f);
            Assert.True(Blocker.IsBlocking(Vesk.Core.LevelLayers.Interface));

            if (leave)
                PageManager.Open<MainPage>();
            game.StepSeconds(3);
            // With two flights at once, the block must be gone after both have landed; leaving
            // must lift it although the flight's level is gone.
            Assert.Equal((leave ? 0 : 1, false), (Tutoring.IsRunning ? 1 : 0, Blocker.IsBlocking(Vesk.Core.LevelLayers.Interface)));
        });

    [Fact]
    public void The_third_find_brings_back_the_boosters_and_a_hint_that_the_player_finishes() =>
        Headless.Run(Options, game =>
        {
            PlayFirstFind(game);
            foreach (var _ in Enumerable.Range(0, 2))
            {
                // Checked before the second and third finds, so the boosters cannot have come back
                // early.
                Assert.DoesNotContain(true, Boosters.Select(IsShown));
                Click(game, Finder.UnlockedItems.First());
                game.StepSeconds(2);
            }

            game.StepUntil(() => Overlay is not null);
            // Read while the overlay is up, before the hint is used, so that the comparison at the
            // end shows whether the lesson's hint cost the player one.
            var hints = Service.Data.Resources.GetAmount(HintBooster);
            Assert.All(Boosters, booster => Assert.True(IsShown(booster)));
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);

            var hint = (Vesk.Core.HintBooster)Level.RequireSubService<Vesk.Core.BoostersSubService>().GetBooster(HintBooster)!;
            game.StepSeconds(1);
            // The tutorial has ended by now, but the hint is still in use and points at an item.
            // Finding that item is what finishes it.
            Click(game, hint.HighlightedItem!);
            game.StepSeconds(2);
            // Eight items less the first find, two more and the hinted one leave four.
            Assert.Equal((4, false, hints), (ItemsLeft, hint.UseInProgress, Service.Data.Resources.GetAmount(HintBooster)));
            Assert.False(InputManager.HasFilter);
        });

    // The board takes finds while the location's title plays, before the page counts as open. Enough of them start the
    // hint's tutorial once it is open; a level won meanwhile ends without it, rather than under an overlay.
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(8, 7, 1)]
    public void Finds_during_the_location_s_title_start_the_hint_s_tutorial_once_the_page_opens_while_the_level_lasts(
        int wanted, int duringTitle, int afterTitle) =>
        Headless.Run(Options, game =>
        {
            // The number of finds that starts the tutorial comes from the test's row. With 3 it is
            // reached during the title and five items remain; with 8 the last item reaches it and
            // wins the level at the same moment.
            Boot.Replace<TutorialConfig>($"softRunners: [Level1HintBoosterSoftTutorial: {{id: 2, itemsAmount: {wanted}}}]");
            game.OpenLoadingPage();
            Service.Data.Game.OnLevelSelected("Beach", "Beach1");
            PageManager.Open<CoreGamePage>();
            game.StepUntil(() => PageManager.IsTop<CoreGamePage>() && !PageManager.IsInTransition);
            // The page is on top with no transition running, yet it does not count as open: this
            // is the interval under test.
            Assert.False(LevelPage.IsInteractable);
            Assert.DoesNotContain(true, Boosters.Select(IsShown));

            Finder.Collect([.. Finder.UnlockedItems.Take(duringTitle)]).Forget();
            game.StepSeconds(1.5f);
            // Even with enough finds made, the tutorial must hold back until the page opens.
            Assert.Equal((false, 8 - duringTitle), (LevelPage.IsInteractable || Tutoring.IsRunning, ItemsLeft));

            game.StepUntil(() => LevelPage.IsInteractable);
            // In the first row this takes no items, so the tutorial there has to start from the
            // earlier finds alone.
            Finder.Collect([.. Finder.UnlockedItems.Take(afterTitle)]).Forget();
            game.StepSeconds(2);
            var won = ItemsLeft == 0;
            Assert.Equal((!won, !won), (Tutoring.IsRunning, Overlay is not null));
        });

    // A chest that opens at once hands out its item while the overlay is still fading out.
    [Fact]
    public void The_chest_s_tutorial_hears_an_interaction_that_ends_before_its_overlay_has_gone() =>
        Headless.Run(Options, game =>
        {
            Change("locations/beach/Chest", "ChestOpen}", "ChestOpen, moveAnimationName: ''}");
            // Swaps the whole block of the active animation, its heading and the deeper-indented
            // lines below it, for a very short one. Both changes come before the loading page, so
            // that the level loads the edited chest.
            Change("locations/beach/skeletons/Chest", new Regex("  active:\n(    .*\n)+"), "  active:\n    root: {scale: {0.1: 1}}\n");
            Boot.Replace<TutorialConfig>("softRunners: [Level2InteractiveObjectSoftTutorial: "
                + "{id: 3, episodeId: Beach, levelId: Beach2, interactiveObjectId: 1, itemId: -1}]");
            game.OpenLoadingPage();
            Service.Data.Game.OnLevelSelected("Beach", "Beach2");
            PageManager.Open<CoreGamePage>();

            Answer(game);
            // The first answer opens the chest and the second takes its item. If the tutorial
            // missed the early end of the interaction, the second overlay would not come and this
            // wait would fail.
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);
            Assert.Equal((11, false), (ItemsLeft, InputManager.HasFilter));
        });

    /// <summary>
    /// The board takes taps while the location's welcome plays, before the page counts as open and the tutorial comes.
    /// A chest opened by then no longer answers a tap, which the lesson would wait for with every other tap held off.
    /// </summary>
    [Fact]
    public void The_chest_s_tutorial_leaves_a_chest_opened_during_the_welcome_alone() =>
        Headless.Run(Options, game =>
        {
            Boot.Replace<TutorialConfig>("softRunners: [Level2InteractiveObjectSoftTutorial: "
                + "{id: 3, episodeId: Beach, levelId: Beach2, interactiveObjectId: 1, itemId: -1}]");
            game.OpenLoadingPage();
            Service.Data.Game.OnLevelSelected("Beach", "Beach2");
            PageManager.Open<CoreGamePage>();
            // Get is compared with null because the level's service does not exist until the level
            // has loaded, whereas the Level helper requires it.
            game.StepUntil(() => Services.Get<CoreGameService>() is not null && LoadingTransition.Instance is null
                && !PageManager.IsInTransition);
            Assert.True(Level.RequireSubService<Vesk.Core.InteractiveObjectsSubService>().TryGetInteractiveObject(1, out var chest));
            Click(game, chest);
            Assert.True(chest.HasBegun);
            // Makes sure that the tap fell within the welcome; after it, the test would prove
            // nothing about this case.
            Assert.False(LevelPage.IsInteractable);

            game.StepUntil(() => LevelPage.IsInteractable);
            game.Step();
            // The skipped tutorial is still recorded as completed, under the id 3 set above, and
            // leaves neither a filter nor an overlay.
            Assert.True(Service.Data.Tutorial.IsSoftTutorialCompleted(3));
            Assert.Equal((false, false, null), (Tutoring.IsRunning, InputManager.HasFilter, Overlay));
        });

    /// <summary>
    /// Escapes the text so that braces and dots match literally. The replacement is not escaped, so
    /// a dollar sign in it would be read as a substitution.
    /// </summary>
    private static void Change(string path, string from, string to) => Change(path, new Regex(Regex.Escape(from)), to);

    private static void Change(string path, Regex from, string to)
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
        // Fails at once when the shipped file no longer contains the passage; otherwise the
        // replacement would change nothing and the test would run on the unedited content.
        Assert.Matches(from, shipped);
        // Replaces the first match alone and adds the result under the same path.
        TestContent.Add($"{path}.yaml", from.Replace(shipped, to, 1));
    }
}
