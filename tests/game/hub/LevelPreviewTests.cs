/*
 * Follows one level card through its states: locked, waiting to be seen opening, not yet
 * downloaded, downloading and playable, and with a collection tooltip on top. The tests read the
 * card's visible texts and use CatchLevels to prove which clicks ask for a level. The download
 * test runs on a packed game with a server whose answers it sets, while the others run on the
 * plain headless game.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.LevelPreview;
using Xunit;
using static Vesk.Tests.Screens.Home;

namespace Vesk.Tests.Screens;

public sealed class LevelPreviewTests
{
    [Fact]
    public void A_locked_card_explains_itself_and_keeps_its_lock_until_it_is_seen_to_open() => Headless.Run(game =>
    {
        game.StartHome();
        var opened = CatchLevels();
        // Preparing the unlock must not open anything by itself: the click that follows still gets
        // the toast with the condition.
        game.Await(Hub.PrepareUnlock("Market"));
        game.ClickOn(Cards[1]);
        Assert.Equal(["Complete level 2 of Sunny Beach"], Toast);
        Assert.Empty(opened);

        game.LeaveAndReturn(() =>
        {
            Fixture.CompleteLevel("Beach", "B1");
            Fixture.CompleteLevel("Beach", "B2");
            // The condition is met by now, but a location that waits for its unlock keeps the card
            // without "Play" until PlayUnlockLocation has run.
            Service.Data.Locations.SetWaitUnlockLocation("Market");
        });
        Assert.DoesNotContain("Play", TextsOn(Cards[1]));

        game.Await(Hub.PlayUnlockLocation("Market"));
        Localization.Select(Localization.FindLocale("es"));
        // The first text is skipped, and the level label and the button must have followed the
        // change of language on a card already shown.
        Assert.Equal(["Nivel 1", "Jugar"], TextsOn(Cards[1])[1..]);

        Hub.OnPremiumButtonClicked();
        // The scale is noted before the animation, to show that the animation leaves the card at
        // the size it had.
        var rest = Cards[0].Scale;
        game.Await(Hub.PlayUnlockLocation("Winter"));
        Assert.Equal(rest, Cards[0].Scale);
    });

    [Fact]
    public void A_failed_download_asks_whether_to_try_again_and_only_a_later_click_opens_the_level() =>
        PackedGame.Run((game, packed) =>
        {
            // The assets are initialised before the home screen starts, and the label "farm" then
            // ties Beach to content that is not there yet, so its card begins as unavailable.
            PackedGame.Finish(PackedGame.Outcome(Assets.InitializeAsync()));
            game.StartHome(beachLabel: "farm");
            var (card, opened) = (Cards[0], CatchLevels());
            Assert.False(card.Available);

            // This answer stays in force for the file until it is removed further down, so both
            // the first and the second click end in a question.
            packed.Server.Standing[packed.Farm.FileName] = Answer.NotFound;
            card.OnClick();
            var question = Question(game);
            var texts = TextsOn(question);
            Assert.Contains(texts, text => text.EndsWith(" could not be downloaded. Check your connection and try again.", System.StringComparison.Ordinal));
            Assert.Contains("Back", texts);
            Assert.Contains("Try again", texts);
            game.Tap(question.Part<Button>("Cancel"));
            game.StepSeconds(1);
            Assert.True(MessageManager.IsStackEmpty);
            // After "Back" the card shows neither progress nor "Play", so the next click starts
            // the download anew.
            Assert.DoesNotContain(TextsOn(card), text => text.EndsWith('%') || text == "Play");

            card.OnClick();
            var refused = Question(game);
            packed.Server.Standing.TryRemove(packed.Farm.FileName, out _);
            // The standing refusal is gone, but the first retry is cut short and brings the
            // question up once more. The second confirmation gets the whole file.
            packed.Server.Answers.Enqueue(Answer.CutShort);
            game.Tap(refused.Part<Button>("Confirm"));
            game.Tap(Question(game).Part<Button>("Confirm"));
            // A click during the download opens nothing and is not remembered: the list is still
            // empty when "Play" appears, and B1 comes only with the click after that.
            card.OnClick();
            Assert.Contains(TextsOn(card), text => text.EndsWith('%'));
            PackedGame.Until(game, () => TextsOn(card).Contains("Play"));
            Assert.Empty(opened);

            card.OnClick();
            Assert.Equal(["B1"], opened);

            // This small packed game has no tap sound for the box's buttons. Its game time runs far ahead of the
            // server's threads, so on a busy machine the catalogue may come too late and the shipped one serves.
            Assert.All(game.TakeErrors(), error => Assert.True(
                error.StartsWith("Sound Manager: Audio clip is null", System.StringComparison.Ordinal)
                || error.Contains("did not send the catalogue in time", System.StringComparison.Ordinal), error));
        });

    /// <summary>Steps the game's time too, for the box to come up.</summary>
    private static DialogMessageBox Question(HeadlessGame game)
    {
        DialogMessageBox? box = null;
        // The box is assigned inside the condition, so it cannot be null once the wait ends.
        // Waiting for the transition too means that the buttons are tapped on a settled box.
        PackedGame.Until(game, () => (box = MessageManager.GetMessage<DialogMessageBox>()) is not null && !MessageManager.IsInTransition);
        return box!;
    }

    [Fact]
    public void The_collection_counts_its_finds_and_unfolds_without_opening_the_level() => Headless.Run(game =>
    {
        // Two target items give the total in "1/2", so the second find below completes the
        // collection.
        Boot.Replace<CollectionsConfig>("""
            collections:
              Things: {id: Things, episodeID: Beach, locationID: Beach, targetItems: [FeatureMap, FeatureAlbum]}
            viewConfigs: {Things: {name: Collections/Beach, characterSpriteReference: art/beach/pictures/character}}
            """);
        game.StartHome("Collections: [Initial]");
        var opened = CatchLevels();
        // The tooltip is looked up afresh at each use, which also checks each time that the hub
        // holds exactly one.
        static CollectionTooltipView Tooltip() => Assert.Single(Hub.GetComponentsInChildren<CollectionTooltipView>());

        game.LeaveAndReturn(() => Service.Data.Game.OnObjectFound("FeatureMap"));
        game.ClickOn(Tooltip());
        game.StepSeconds(0.5f);
        Assert.Equal(["1/2", "Find these in Sunny Beach"], TextsOn(Tooltip()));
        Assert.Equal(2, Tooltip().GetComponentsInChildren<CollectionItemView>().Count);
        // Half a second after the click the bubble has its full scale, so it has unfolded and is
        // not still growing.
        Assert.Equal(1, Tooltip().Transform.Find("Bubble")!.LocalScale.X);
        Assert.Empty(opened);

        game.LeaveAndReturn(() => Service.Data.Game.OnObjectFound("FeatureAlbum"));
        Assert.Equal(["You have found them all!"], TextsOn(Tooltip()));
    });
}
