/*
 * Checks that winning a level pays its reward exactly once, whichever way the player leaves the
 * victory popup. Win prepares the location, the saved data and a level worth 30 bucks with a bonus
 * of 60, completes it and returns the popup; tests then tap its buttons, and Settle waits until
 * the transitions are over. Wallet balances are the main evidence, also after an error or after
 * the game has been closed and started again. The last test covers the new location popup, which
 * shares the picture set up here.
 */
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Rewards;

public sealed class VictoryPopupTests
{
    private const string Picture = "art/beach/pictures/result";

    private static (int Bucks, int Stars) Winnings => (Wallet(Bucks), Wallet(Stars));

    /// <summary>
    /// Next pays the plain 30 bucks and declines the offer; Bonus adds 60 after the video, which
    /// makes 90.
    /// </summary>
    [Theory]
    [InlineData("Next", 30, "Shown Declined")]
    [InlineData("Bonus", 90, "Shown Accepted Completed")]
    public void Going_on_pays_once_and_starts_the_next_level(string button, int bucks, string reported) =>
        LevelStage.Run(stage =>
        {
            var (game, popup) = (stage.Game, Win(stage));
            // Escape must neither close the popup nor pay anything.
            game.Press(Key.Escape);
            game.StepSeconds(1);
            Assert.Equal((true, (0, 0)), (PopupManager.IsTop<VictoryPopup>(), Winnings));

            game.Tap(popup, $"Stage/{button}");
            if (button == "Bonus")
                game.WatchAd();
            // This tap comes after a choice was already made, so it must not pay again or lead
            // home instead of to the next level.
            game.Tap(popup, "Stage/Home");
            Settle(game);
            Assert.Equal(((bucks, 1), $"{bucks}", reported), (Winnings, Shown(Bucks), game.OfferStates()));
            Assert.Equal(LevelStage.NextLevel, Services.Require<CoreGameService>().GameController.LevelID);
            // The result picture must no longer be loaded once the popup has gone.
            Assert.Equal((false, null), (IsTopBarShown, Service.Load.Get(new AssetReference(Picture))));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_failed_video_going_home_pays_the_reward_alone(bool fromMainPage) => LevelStage.Run(stage =>
    {
        // Without the star no star panel may appear in the top bar. The main page is opened
        // beforehand in one case and not in the other, yet going home must end on it in both.
        var (game, popup) = (stage.Game, Win(stage, withStar: false, fromMainPage));
        BreakVideos();
        game.Tap(popup, "Stage/Bonus");
        game.StepSeconds(1);
        Assert.Equal(((0, 0), null), (Winnings, TopBarPanel.GetPanel(Stars)));

        game.Tap(popup, "Stage/Home");
        Settle(game);
        Assert.Equal((30, 0), Winnings);
        Assert.True(PageManager.IsTop<MainPage>() && !PageManager.IsInStack<CoreGamePage>());
    });

    [Fact]
    public void Trying_again_after_an_error_pays_only_what_is_missing() => LevelStage.Run(stage =>
    {
        var (game, popup) = (stage.Game, Win(stage));
        // The star payment fails once, so the first attempt ends in a single error. The second tap
        // needs no new video, and the total must be 90 bucks, not 180.
        FailOnce(Stars);
        game.Tap(popup, "Stage/Bonus");
        game.WatchAd();
        game.StepSeconds(4);
        Assert.Single(game.TakeErrors());

        game.Tap(popup, "Stage/Bonus");
        Settle(game);
        Assert.Equal((90, 1), Winnings);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_before_the_button_or_during_the_flight_pays_once(bool clicked)
    {
        // Both runs share this folder, so the second game starts from whatever the first had saved
        // when it ended.
        using var folder = new TempFolder();
        var options = LevelStage.Options with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            var popup = Win(new LevelStage(game));
            // The first game ends right after this tap, or with the popup untouched. Either way
            // the next start must find 30 bucks and one star.
            if (clicked)
                game.Tap(popup, "Stage/Next");
        });
        Headless.Run(options, game =>
        {
            game.StartGame();
            Assert.Equal((30, 1), Winnings);
        });
    }

    [Fact]
    public void A_new_location_takes_a_click_only_once_it_asks_for_one() => Headless.Run(game =>
    {
        UsePicture();
        game.StartGame();
        var view = Service.Configs.Require<LocationsConfig>().GetViewConfig("Beach")!;
        var opening = PopupManager.Open<NewLocationPopup, NewLocationPopup.Data>(new(view));
        var popup = game.Shown<NewLocationPopup>(opening);
        // This early tap must be ignored: the popup is still there 1.6 seconds later, with its
        // "Continue" text half faded in. The click after that closes it.
        game.Tap(popup);
        game.StepSeconds(1.6f);
        Assert.Equal(0.5f, popup.Part<SdfText>("Continue").Alpha, tolerance: 0.01);

        game.Click(new(5, 5));
        game.Await(opening.WaitForCloseComplete());
        Assert.Null(Service.Load.Get(view.LevelResultSpriteReference));
    });

    private static void UsePicture() => Boot.Replace<LocationsConfig>($$"""
        configsMap: {Beach: {unlockCondition: [Initial]} }
        viewConfigsMap:
          Beach:
            displayNameEntry: Locations/Beach
            locationReference: stage/Location
            previewSpriteReference: art/ui/kit/card
            levelResultSpriteReference: {{Picture}}
        """);

    /// <summary>
    /// The order matters: config and saved data are put in place before the game starts, so that it
    /// starts with them. The location counts as starred or not through the saved list, which
    /// decides whether a star is won.
    /// </summary>
    private static VictoryPopup Win(LevelStage stage, bool withStar = true, bool fromMainPage = false)
    {
        UsePicture();
        Fixture.PutOnDisk(new LocationsData { StarredLocations = withStar ? ["Beach"] : [] });
        Sdk.StartCore();
        stage.Start(Screens.PageStage.Board, "reward: {resourceType: Bucks, amount: 30, bonusAmount: 60}");
        if (fromMainPage)
            stage.Game.Shown<MainPage>(PageManager.Open<MainPage>());
        Screens.PageStage.OpenPage(stage);
        Services.Require<CoreGameService>().GameController.OnLevelCompleted();
        stage.Game.StepUntil(PopupManager.IsTop<VictoryPopup>);
        return stage.Game.Shown<VictoryPopup>(PopupManager.TopContext!);
    }

    /// <summary>
    /// An empty popup stack is not enough, as a loading transition or an input block may still be
    /// under way when the popup closes.
    /// </summary>
    private static void Settle(HeadlessGame game) => game.StepUntil(
        () => PopupManager.IsStackEmpty && !LoadingTransition.Scope.HasCurrentTransition && !Blocker.IsBlocking(9));
}
