/*
 * Checks when the rating question is asked and what its stars and its Later button do. The popup
 * is either shown directly or left to the main page and the level page to bring up. A Browser
 * facility records the pages opened, and ConfigureReviewAddress gives the review service an
 * address before the game starts. The waiting periods are tested by advancing the game's clock.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.RateUs;

public sealed class RateUsPopupTests
{
    private const string Address = "https://store.example/vesk";

    /// <summary>
    /// The star is an index from 0, so tapping star 4 lights all five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    public void Any_star_lights_the_row_up_to_it_accepts_for_good_and_opens_the_review_page(int star, int lit) =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, game =>
        {
            ConfigureReviewAddress(Address);
            game.StartGame(FeatureType.RateUsFirstShow);
            Assert.True(RateUsPopup.CanShow);
            var popup = game.Shown<RateUsPopup>(RateUsPopup.Show());
            var stars = popup.GetComponentsInChildren<RateUsStar>();

            game.Tap(stars[star]);
            // The stars light one after another. The wait allows 0.12 seconds for each step and
            // 0.1 to spare: 0.58 seconds for the last star, which is before the popup closes.
            game.StepSeconds(0.12f * star + 0.1f);
            Assert.Equal(lit, stars.Count(IsLit));
            game.StepSeconds(1);

            Assert.Equal([Address], Application.GetFacility<Browser>().Pages);
            Assert.False(PopupManager.IsTop<RateUsPopup>());
            Assert.True(Fixture.OnDisk<Data.CommonData>().RateUsAccepted);
            // Thirty days are well over the week after which a declined question returns, so the
            // refusal here comes from the acceptance.
            game.Clock.Advance(TimeSpan.FromDays(30));
            Assert.False(RateUsPopup.CanShow);
        });

    [Fact]
    public void Not_now_takes_no_click_until_it_has_faded_in_and_the_question_comes_back_a_week_later() =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, game =>
        {
            ConfigureReviewAddress(Address);
            game.StartGame(FeatureType.RateUsSecondShow);
            var popup = game.Shown<RateUsPopup>(RateUsPopup.Show());
            var later = popup.Transform.Find("Frame/Later")!;

            // Tapped as soon as the popup is shown, which must have no effect. The same tap works
            // 3.5 seconds later.
            game.Tap(later);
            game.StepSeconds(1);
            Assert.True(PopupManager.IsTop<RateUsPopup>());
            game.StepSeconds(2.5f);
            game.Tap(later);
            game.StepSeconds(1);

            Assert.False(PopupManager.IsTop<RateUsPopup>());
            Assert.Empty(Application.GetFacility<Browser>().Pages);
            // Declining only postpones the question: not now, but again after eight days.
            Assert.False(RateUsPopup.CanShow);
            game.Clock.Advance(TimeSpan.FromDays(8));
            Assert.True(RateUsPopup.CanShow);

            // The kept instance starts over: dim stars and an inert button again.
            popup = game.Shown<RateUsPopup>(RateUsPopup.Show());
            Assert.DoesNotContain(popup.GetComponentsInChildren<RateUsStar>(), IsLit);
            game.Tap(later);
            game.StepSeconds(1);
            Assert.True(PopupManager.IsTop<RateUsPopup>());
        });

    /// <summary>
    /// The address is left out on purpose, so the shipped service config applies. The star must
    /// still close the popup, without any page being opened.
    /// </summary>
    [Fact]
    public void Without_an_address_a_star_closes_the_question_and_opens_nothing() =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, game =>
        {
            game.StartGame(FeatureType.RateUsFirstShow);
            var popup = game.Shown<RateUsPopup>(RateUsPopup.Show());

            game.Tap(popup.GetComponentsInChildren<RateUsStar>()[2]);
            game.StepSeconds(2);

            Assert.False(PopupManager.IsTop<RateUsPopup>());
            Assert.Empty(Application.GetFacility<Browser>().Pages);
        });

    [Fact]
    public void The_main_page_asks_once_the_feature_is_open_and_not_again_within_the_week() => Headless.Run(game =>
    {
        game.StartHome(features: "RateUsFirstShow: [Initial]");
        game.Step(10);
        Assert.True(PopupManager.IsTop<RateUsPopup>());
        game.Await(PopupManager.CloseLastAsync());

        // The clock has moved by no more than the stepped time, so the second arrival falls within
        // the week and must stay quiet.
        game.LeaveAndReturn();
        game.Step(10);
        Assert.False(PopupManager.IsTop<RateUsPopup>());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_page_asks_when_the_next_level_follows_a_won_one(bool puzzles) => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        // The stage is already running when this condition arrives, so the unlock service is told
        // directly that the feature's triggers are complete.
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {RateUsFirstShow: [Initial]}");
        Services.Require<FeatureUnlockService>().OnTriggersCompleted(FeatureType.RateUsFirstShow);
        var opening = puzzles ? PageManager.Open<CorePuzzlesPage>() : PageManager.Open<CoreGamePage>();
        stage.Game.Await(opening.WaitForShowComplete());
        // An open feature is not enough: five seconds into a level with no win before it, nothing
        // is asked.
        stage.Game.StepSeconds(5);
        Assert.False(PopupManager.IsTop<RateUsPopup>());

        Fixture.CompleteLevel(LevelStage.Episode, LevelStage.Level);
        // Loads the next level into the page that is already open, which is the moment at which
        // the question is due.
        Services.Require<CoreGameService>().Reload(LevelStage.NextLevel);
        stage.Game.StepSeconds(5);

        Assert.True(PopupManager.IsTop<RateUsPopup>());
    });

    private static bool IsLit(RateUsStar star) => star.Transform.Find("Full")!.SceneObject.ActiveSelf;

    /// <summary>
    /// Edits the shipped file instead of replacing it, so the other services stay as they are. The
    /// entry has to match to the letter, with its two spaces and line feed; otherwise Replace
    /// returns the text unchanged and no address is set.
    /// </summary>
    private static void ConfigureReviewAddress(string address)
    {
        const string File = "resources/Config/ServicesConfig.yaml";
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(File)!.ReadBytes());
        TestContent.Add(File, shipped.Replace("  - ReviewService\n", $"  - ReviewService: {{storePageAddress: {address}}}\n"));
    }

    /// <summary>
    /// Keeps the pages in the order they were opened, so a test can see repeats as well as a page
    /// that never came.
    /// </summary>
    private sealed class Browser : IBrowser
    {
        public List<string> Pages { get; } = [];

        public void Open(Uri page) => Pages.Add(page.ToString());
    }
}
