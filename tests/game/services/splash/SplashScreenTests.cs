/*
 * Runs the splash scene headless with a short and a long start-up, and checks when the main scene
 * becomes active and when the splash scene is gone.
 */
using System;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class SplashScreenTests
{
    /// <summary>
    /// A start-up of 0.5 s still waits until 2 s, while one of 3 s has already outlasted the wait,
    /// so the main scene comes at 3 s.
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
        game.Clock.Advance(TimeSpan.FromSeconds(startUpSeconds));
        game.Step();
        Scenes.Load("Splash");

        game.StepUntil(() => Scenes.Active.Name == "Main");
        Assert.Equal(mainSceneAt, Time.SinceStartup, 0.06);
        game.StepUntil(() => Scenes.Find("Splash") is null);
        Assert.Equal(mainSceneAt + 1, Time.SinceStartup, 0.1);
    });
}
