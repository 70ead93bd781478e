/*
 * Drives the notices that come before a full-screen advertisement, one shown when the player
 * returns to the game and one shown during a level. The tests start a headless game, minimize and
 * restore it or open a box directly, then step simulated time and act as the player through taps
 * and WatchAd. Results are read from the wallet, the mediation overlay, the message stack and the
 * events sent. Nothing moves between steps, so the number of seconds stepped decides which stage
 * of a notice a check sees.
 */
using PellowSdk.Local;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

public sealed class InterstitialNoticeTests
{
    private static int Bucks => Service.Data.Resources.GetAmount(ResourceType.Bucks);

    /// <summary>
    /// Needs all three: no open message, no blocker on layer 0 and no input filter. A notice that
    /// closes but leaves a blocker or filter behind still counts as holding the input.
    /// </summary>
    private static bool IsInputFree => MessageManager.IsStackEmpty && !Blocker.IsBlocking(0) && !InputManager.HasFilter;

    [Theory]
    [InlineData("plays")]
    [InlineData("fails to display")]
    [InlineData("throws")]
    public void The_focus_notice_pays_and_closes_whatever_the_advertisement_does(string outcome) => Headless.Run(game =>
    {
        game.StartGame(FeatureType.InterstitialFocusLost);
        if (outcome == "fails to display")
            Sdk.Mediation.Failing = MediationSteps.Display;
        if (outcome == "throws")
            Sdk.BreakInterstitials();

        ComeBack(game);
        game.StepSeconds(2);
        // Returns a second time while the first notice is still open. The final balance of 20
        // shows that the two returns together pay only once.
        ComeBack(game);
        Assert.Equal((0, null, false), (Bucks, Sdk.Mediation.Overlay, IsInputFree));
        // Only this outcome puts up an overlay that has to be watched. In the other two the notice
        // must pay and close by itself.
        if (outcome == "plays")
            game.WatchAd();
        game.StepSeconds(5);

        Assert.Equal((20, true), (Bucks, IsInputFree));
        // A display failure is an ordinary outcome and logs nothing, while an exception is logged
        // once, yet both still pay.
        Assert.Equal(outcome == "throws" ? 1 : 0, game.TakeErrors().Length);
    });

    [Fact]
    public void Coming_back_during_a_video_brings_no_notice() => Headless.Run(game =>
    {
        game.StartGame(FeatureType.InterstitialFocusLost);
        // Left unawaited so that the video is still running when the player comes back.
        Sdk.Ads.ShowRewardedVideo(AdsService.RewardedVideoPlacement.Cheats).Forget();
        ComeBack(game);
        game.StepSeconds(1);

        Assert.True(MessageManager.IsStackEmpty);
    });

    [Fact]
    public void A_focus_notice_that_could_not_open_does_not_end_the_offers() => Headless.Run(game =>
    {
        const string Template = "ui/messages/FocusInterstitialMessageBox.yaml";
        game.StartGame(FeatureType.InterstitialFocusLost);
        // Must be read before the template is replaced below, since these bytes are put back for
        // the second attempt.
        var shipped = ContentLibrary.FindFile(Template)!.ReadBytes();
        TestContent.Add(Template, "noSuchKey: 1");
        ComeBack(game);
        game.StepSeconds(1);
        Assert.NotEmpty(game.TakeErrors());
        Assert.True(IsInputFree);

        TestContent.Add(Template, shipped);
        ComeBack(game);
        game.StepSeconds(1);
        Assert.True(MessageManager.IsTop<FocusInterstitialMessageBox>());
    });

    [Fact]
    public void A_focus_notice_that_was_closed_early_leaves_the_next_box_alone() => Headless.Run(game =>
    {
        game.StartGame();
        game.Await(MessageManager.Open<FocusInterstitialMessageBox>().WaitForShowComplete());
        // Closes the notice before it has run its course. The 4 seconds stepped later give
        // anything it left running time to show an advertisement, pay, or close the dialog.
        game.Await(MessageManager.CloseLastAsync());
        MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new());
        game.StepSeconds(4);

        Assert.Equal((0, null, false), (Bucks, Sdk.Mediation.Overlay, MessageManager.IsStackEmpty));
    });

    // As when a feature's item lands, or the level's own notice is due, just as the player comes back.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_box_that_opens_over_the_focus_notice_can_be_answered(float after) => Headless.Run(game =>
    {
        game.StartGame(FeatureType.InterstitialFocusLost);
        ComeBack(game);
        game.StepSeconds(after);
        var answered = false;
        MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new() { OnOkClicked = () => answered = true });
        // With a late enough start the advertisement is already up and covers the dialog, so it
        // has to be watched before the dialog can be tapped.
        if (Sdk.Mediation.Overlay is not null)
            game.WatchAd();
        game.StepSeconds(2);

        Assert.True(MessageManager.IsTop<DialogMessageBox>());
        game.Tap(MessageManager.GetMessage<DialogMessageBox>()!.Part<Button>("Ok"));
        Assert.True(answered);
        // No payment yet means the advertisement was held back by the dialog and comes up only
        // after the answer. Either way exactly one impression is expected below.
        if (Bucks == 0)
            game.WatchAd();
        game.StepSeconds(5);

        Assert.Equal((20, true), (Bucks, IsInputFree));
        Assert.Single(Sdk.Sent("ad_impression_mediation"));
    });

    [Theory]
    [InlineData("Close")]
    [InlineData("Continue")]
    public void Either_button_of_the_gameplay_notice_plays_one_advertisement(string name) => LevelStage.Run(stage =>
    {
        var game = stage.Game;
        Sdk.StartCore();
        // Two crabs and one target of 2 give the count of 2 that the notice's description must
        // begin with.
        stage.Open("""
            items: [{uniqueID: 1, id: Crab, enabledInitially: true}, {uniqueID: 2, id: Crab, enabledInitially: true}]
            targets: [{itemID: Crab, amount: 2}]
            """);
        MessageManager.Open<GameplayInterstitialMessageBox>();
        game.StepSeconds(1);
        var box = MessageManager.GetMessage<GameplayInterstitialMessageBox>()!;
        var button = box.Part<Button>(name);
        Assert.StartsWith("Items still to find: 2\n", box.Part<SdfText>("Description").Text);
        Assert.Contains("level_started", Sdk.EventNames);

        game.Tap(button);
        game.WatchAd();
        // Taps the same button again after the advertisement. Assert.Single below fails if this
        // starts a second one.
        game.Tap(button);
        game.StepSeconds(1);

        Assert.Contains("'placement':'GameplayInterstitial'", Assert.Single(Sdk.Sent("ad_impression_mediation")));
        // Unlike the focus notice, this one pays no Bucks.
        Assert.Equal((0, true), (Bucks, IsInputFree));
    });

    private static void ComeBack(HeadlessGame game)
    {
        game.Minimize();
        game.Restore();
    }
}
