/*
 * Checks the game's advertisements against a local mediation whose steps can be made to fail:
 * loading and retrying, rewarded videos, interstitials, the banner and the debugger. Tests set
 * Sdk.Mediation.Failing, start the SDK or the whole game, and step the clock while they listen to
 * events. Requests are usually kept as tasks instead of awaited, since the test itself has to play
 * the viewer who waits, closes the overlay or leaves the app.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using PellowSdk.Ads;
using PellowSdk.Local;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;
using static Vesk.AdsService;

namespace Vesk.Tests;

public sealed class AdsTests
{
    private static bool HasBanner => Scenes.FindComponents<AdBanner>().Count == 1;

    [Fact]
    public void Failed_loads_are_retried_ever_later_until_one_succeeds() => Headless.Run(game =>
    {
        var failures = new List<double>();
        AdsManager.Instance.OnInterstitialLoadFailedEvent += _ => failures.Add(Time.RealElapsed);
        Sdk.Mediation.Failing = MediationSteps.Load;
        Sdk.StartCore();
        // Runs anew over the list at each call. The time that a load itself takes is subtracted,
        // which leaves the pause before the retry.
        IEnumerable<double> Waits() =>
            failures.Zip(failures.Skip(1), (last, next) => Math.Round(next - last - LocalMediation.LoadSeconds));

        // Ten failures give nine waits. They add up to 766 seconds, and the load times come on
        // top, so the limit of 800 leaves little room.
        game.StepUntil(() => failures.Count == 10, withinSeconds: 800);
        Assert.Equal([2, 4, 8, 16, 32, 64, 128, 256, 256], Waits());
        Assert.Equal(
            "{'adFormat':'rewarded','message':'There is no advertisement to load.',"
            + "'code':'NoFill','additionalInfo':'{}'}",
            Sdk.Sent("ad_load_fail")[1]);

        Sdk.Mediation.Failing = MediationSteps.None;
        // The longest pause is 256 seconds, so the next attempt falls within 260.
        game.StepUntil(() => AdsManager.Instance.IsInterstitialLoaded, withinSeconds: 260);
        failures.Clear();
        Sdk.Mediation.Failing = MediationSteps.Load;
        // Showing the loaded advertisement makes the SDK load another. After the success in
        // between, the waits must start again from 2.
        AdsManager.Instance.ShowInterstitial("Test");
        game.StepUntil(() => failures.Count == 3);
        Assert.Equal([2, 4], Waits());
    });

    /// <summary>
    /// The time in the background must not count as watching: 2 seconds minimized and 4.5 in view
    /// bring no reward, whereas 5.1 in view do.
    /// </summary>
    [Theory]
    [InlineData(5.1f, RewardedVideoShowResult.RewardReceived, "displayed paid hidden")]
    [InlineData(4.5f, RewardedVideoShowResult.RewardNotReceived, "displayed hidden")]
    public void A_rewarded_video_pays_only_if_it_was_watched_to_the_end(
        float seconds, RewardedVideoShowResult expected, string calls) => Headless.Run(game =>
    {
        game.StartGame();
        var seen = new List<string>();
        AdsManager.Instance.OnRewardShownEvent += _ => seen.Add("displayed");
        AdsManager.Instance.OnRewardHidden += () => seen.Add("hidden");
        Sdk.Ads.RewardedVideoRewardReceived += () => seen.Add("paid");
        // Stands for a caller that blocks input while it waits; the advertisement's close button
        // must work all the same.
        using var callers = new BlockerScope(10);

        var request = Sdk.Ads.ShowRewardedVideo(RewardedVideoPlacement.DoubleReward);
        game.Minimize();
        game.StepSeconds(2);
        game.Restore();
        game.StepSeconds(seconds);
        Assert.False(request.IsCompleted);
        game.Tap(Sdk.Mediation.Overlay!.CloseButton);

        Assert.Equal(expected, request.Result);
        Assert.Equal(calls, string.Join(' ', seen));
        // The next video is already loaded by the time this one has been closed.
        Assert.True(AdsManager.Instance.IsRewardedLoaded);
        Assert.False(InputManager.HasFilter);
    });

    [Theory]
    [InlineData(MediationSteps.Initialize)]
    [InlineData(MediationSteps.Load)]
    [InlineData(MediationSteps.Display)]
    public void Requests_end_and_pay_nothing_whichever_step_fails_and_work_again_afterwards(MediationSteps step) =>
        Headless.Run(game =>
        {
            // Set before the game starts, so that a failure to initialize is covered too.
            Sdk.Mediation.Failing = step;
            game.StartGame();
            var rewards = 0;
            Sdk.Ads.RewardedVideoRewardReceived += () => rewards++;

            var rewarded = Sdk.Ads.ShowRewardedVideo(RewardedVideoPlacement.RefreshStore);
            // When loading fails, the request stays open for a while before it gives up; the other
            // two failures end it at once.
            Assert.Equal(step != MediationSteps.Load, rewarded.IsCompleted);
            Assert.Equal(RewardedVideoShowResult.ShowFailed, game.Await(rewarded));
            game.Await(Sdk.Ads.ShowInterstitial(InterstitialPlacement.Cheats));
            Assert.Equal((0, false, null), (rewards, InputManager.HasFilter, Sdk.Mediation.Overlay));

            // After the failure is lifted, both formats have to load by themselves, and the same
            // request then pays exactly once.
            Sdk.Mediation.Failing = MediationSteps.None;
            game.StepUntil(() => AdsManager.Instance is { IsInterstitialLoaded: true, IsRewardedLoaded: true });
            rewarded = Sdk.Ads.ShowRewardedVideo(RewardedVideoPlacement.RefreshStore);
            game.WatchAd();
            Assert.Equal((RewardedVideoShowResult.RewardReceived, 1), (rewarded.Result, rewards));
        });

    [Fact]
    public void An_interstitial_cannot_be_left_early_and_Escape_closes_nothing_but_it() => Headless.Run(game =>
    {
        game.StartGame();
        game.Await(MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new()).WaitForShowComplete());

        var request = Sdk.Ads.ShowInterstitial(InterstitialPlacement.Cheats);
        game.StepSeconds(1);
        // One second in, neither the close button nor Escape may end the advertisement. At three
        // seconds Escape closes it, and the dialog underneath must survive that key press.
        game.Tap(Sdk.Mediation.Overlay!.CloseButton);
        game.Press(Key.Escape);
        game.StepSeconds(2);
        Assert.False(request.IsCompleted);
        game.Press(Key.Escape);
        game.StepSeconds(1);

        Assert.True(request.IsCompleted);
        Assert.False(MessageManager.IsStackEmpty);
    });

    [Fact]
    public void The_banner_appears_when_the_mediation_is_ready_and_goes_with_the_no_ads_offer() => Headless.Run(game =>
    {
        Sdk.Mediation.Failing = MediationSteps.Initialize;
        game.StartGame(FeatureType.Banner, FeatureType.InterstitialFocusLost);
        // The banner counts as shown as soon as it is wanted, although none is in the scene until
        // the mediation is ready.
        Assert.Equal((true, false), (Sdk.Ads.IsBannerShown, HasBanner));
        var changes = new List<bool>();
        Sdk.Ads.BannerShownStateChanged += changes.Add;

        Sdk.Mediation.Failing = MediationSteps.None;
        game.StepSeconds(1);
        Assert.True(HasBanner);

        // From here on nothing may advertise: asking for the banner again has no effect, returning
        // to the game opens no message, and an interstitial request completes immediately.
        Service.Data.Store.OnNoAdsPurchased();
        Sdk.Ads.ShowBanner(BannerPlacement.Cheats);
        game.Minimize();
        game.Restore();
        game.StepSeconds(1);

        // The purchase is the one change reported; the banner's late arrival is none, because its
        // state was already "shown".
        Assert.Equal([false], changes);
        Assert.Equal(["{'placement':'Default'}"], Sdk.Sent("show_banner"));
        Assert.Equal((false, true), (HasBanner, MessageManager.IsStackEmpty));
        Assert.True(Sdk.Ads.ShowInterstitial(InterstitialPlacement.Cheats).IsCompleted);
    });

    [Fact]
    public void The_debugger_lists_the_units_until_it_is_closed() => Headless.Run(game =>
    {
        game.StartGame();
        Sdk.Mediation.ShowDebugger();
        game.StepSeconds(0.5f);
        var debugger = Sdk.Mediation.Overlay!;

        // The rewarded unit has had time to load while the game started, so its label must say so.
        Assert.Contains(debugger.GetComponentsInChildren<SdfText>(), label => label.Text.Contains("rewarded: loaded"));
        game.Tap(debugger.CloseButton);
        Assert.Null(Sdk.Mediation.Overlay);
    });
}
