/*
 * Measures the splash against the game's clock: how long the logo stays, when the main scene takes
 * over, and how long a stuck mediation may hold up the start. The tests load the Splash scene and
 * step until the active scene is Main, then compare the time since start-up.
 */
using System;
using System.Linq;
using PellowSdk.Ads;
using PellowSdk.Local;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class SplashScreenTests
{
    /// <summary>
    /// With 0.5 seconds gone, the logo waits until second 2. With 3 gone, the two seconds are
    /// already over and the main scene comes at once.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2)]
    [InlineData(3, 3)]
    public void The_logo_stays_until_two_seconds_after_the_start_and_then_fades_over_the_main_scene(
        double startUpSeconds, double mainSceneAt) => Headless.Run(game =>
    {
        TestContent.Add(
            "scenes/Splash.yaml",
            "children: {Pellow: {PellowSdkCore: }, Logo: {SpriteRenderer: , SplashScreen: {logo: .}}}");
        // The clock has to move before the scene is loaded, as this stands for a slow start-up.
        game.Clock.Advance(TimeSpan.FromSeconds(startUpSeconds));
        game.Step();
        Scenes.Load("Splash");

        game.StepUntil(() => Scenes.Active.Name == "Main");
        Assert.Equal(mainSceneAt, Time.SinceStartup, 0.06);
        game.StepUntil(() => Scenes.Find("Splash") is null);
        // The splash remains loaded for one more second over the main scene while its logo fades.
        Assert.Equal(mainSceneAt + 1, Time.SinceStartup, 0.1);
    });

    [Fact]
    public void The_splash_has_its_pictures_made_beside_its_first_frame() =>
        Headless.Run(new GameOptions { Facilities = () => [new RecordingGraphics { MakesAheadAtOnce = true }] }, game =>
        {
            Scenes.Load("Splash");
            game.Step();

            Assert.Equal((1, 0), Application.GetFacility<RecordingGraphics>().Made);
        });

    [Fact]
    public void The_splash_waits_only_so_long_for_the_mediation_and_the_start_finishes_when_it_reports() =>
        Headless.Run(game =>
        {
            Boot.LeaveOutTutorials();
            Sdk.Mediation.Failing = MediationSteps.Initialize;
            Scenes.Load("Splash");

            game.StepUntil(() => Scenes.Active.Name == "Main");
            // The mediation keeps failing, so the splash gives up waiting after about five
            // seconds.
            Assert.Equal(5, Time.SinceStartup, 0.2);
            game.StepSeconds(10);
            Sdk.Mediation.Failing = MediationSteps.None;
            // Once the failure is lifted, a second is enough for the initialisation to succeed and
            // a rewarded video to load.
            game.StepSeconds(1);

            Assert.True(AdsManager.Instance.IsRewardedLoaded);
            // The main page builds its store tab, whose offers tell of their videos.
            Assert.Equal(
                ["app_launched", "app_loaded"],
                Sdk.EventNames.Where(name => name is not ("resource_movement" or "ads_offer")));
            // The late success must finish the one start already under way and not report a
            // second.
            Assert.Single(Sdk.Lines("product", "start"));
            Assert.Single(game.Logged, entry => entry.Message == "[Pellow] LoadGame");
        });
}
