/*
 * Checks how the tutorial service prepares, runs and counts tutorials, and what they hold back
 * while they run. A test swaps in a tutorial config before the services start, then drives the
 * runners by hand through Hard and Soft, which look them up in the loaded config by their place in
 * its list. Results are read from the saved tutorial data, the input filter and the popup and
 * message stacks. The last test leaves the service aside and feeds a step queue a task that it can
 * end in four ways.
 */
using System;
using System.Collections.Generic;
using PellowSdk.Tests;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.Boosters;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed class TutorialTests
{
    private const string TwoHard = "hardRunners: [SampleHardRunner, SampleHardRunner]";
    private const string TwoSoft = "softRunners: [SampleSoftRunner: {id: 4}, SampleSoftRunner: {id: 7}]";

    /// <summary>
    /// Resolved again at each use, because each test runs its own game and the service exists once
    /// that game's services have started.
    /// </summary>
    private static TutorialService Tutorials => Services.Require<TutorialService>();

    [Fact]
    public void Hard_tutorials_are_prepared_in_turn_and_counted_at_their_end() => Headless.Run(game =>
    {
        Boot.Replace<TutorialConfig>(TwoHard);
        game.StartServices();
        // Starting the services prepares the first runner alone; the second must wait until the
        // first has finished.
        Assert.Equal((1, 0), (Hard(0).Preparations, Hard(1).Preparations));
        Assert.True(Tutorials.IsHardTutorialRunning && Tutorials.TryUseHardTutorialLoadingOverride());

        Hard(0).Start();
        Assert.Equal((0, true), (Service.Data.Tutorial.CompletedHardTutorials, InputManager.HasFilter));
        Hard(0).Finish();
        Assert.Equal((1, false), (Service.Data.Tutorial.CompletedHardTutorials, InputManager.HasFilter));
        Assert.Equal((1, false), (Hard(1).Preparations, Hard(1).StartedFromLoading));

        // Finish comes before Start here, and one more completion is then recorded directly. The
        // count must still stop at 2, the number of configured runners, with nothing left running.
        Hard(1).Finish();
        Hard(1).Start();
        Service.Data.Tutorial.CompleteHardTutorial();
        Assert.Equal(2, new Data.Tutorial().CompletedHardTutorials);
        Assert.Equal((true, false), (Tutorials.IsHardTutorialCompleted, Tutorials.IsRunning));
    });

    [Fact]
    public void A_soft_tutorial_is_done_from_its_start_and_no_runner_is_prepared_twice() => Headless.Run(game =>
    {
        Boot.Replace<TutorialConfig>($"{TwoHard}\n{TwoSoft}");
        new Data.Tutorial().CompleteSoftTutorial(4);
        game.StartServices();
        // A second initialization must not prepare the same runners again, so the counts below
        // stay at 1. Soft runner 4 stays at 0 because its completion was saved before the services
        // started.
        game.Await(Tutorials.Reinitialize(new Progresses()));
        Assert.Equal((1, 0, 1), (Hard(0).Preparations, Soft(0).Preparations, Soft(1).Preparations));

        Soft(1).Start();
        Assert.True(Tutorials.IsSoftTutorialRunning && new Data.Tutorial().IsSoftTutorialCompleted(7));
        // Nobody calls Finish on the soft runner: within 1.1 seconds it has to end by itself and
        // give the input back.
        game.StepSeconds(1.1f);
        Assert.False(Tutorials.IsRunning || InputManager.HasFilter);
    });

    [Fact]
    public void A_tutorial_holds_off_the_back_key_and_the_advertisement_on_return() => Headless.Run(game =>
    {
        Boot.Replace<TutorialConfig>("hardRunners: [SampleHardRunner]");
        game.StartGame(FeatureType.InterstitialFocusLost);
        // The hard tutorial is prepared but not yet started, and that alone must already keep the
        // advertisement away.
        Assert.False(AdvertisesOnReturn());

        Hard(0).Start();
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Gameplay });
        // The box stays open after this refusal, so the same box is what Escape closes once the
        // tutorial has finished. That also empties the stack before the advertisement is looked
        // for.
        Assert.False(ClosesOnEscape());

        Hard(0).Finish();
        Assert.True(ClosesOnEscape());
        Assert.True(AdvertisesOnReturn());

        bool ClosesOnEscape()
        {
            game.StepSeconds(1);
            game.Press(Key.Escape);
            game.StepSeconds(1);
            return MessageManager.IsStackEmpty;
        }

        bool AdvertisesOnReturn()
        {
            game.Minimize();
            game.Restore();
            game.StepSeconds(1);
            return MessageManager.IsTop<FocusInterstitialMessageBox>();
        }
    });

    [Fact]
    public void The_victory_waits_for_a_tutorial() => LevelStage.Run(stage =>
    {
        Boot.Replace<TutorialConfig>("hardRunners: [SampleHardRunner]");
        stage.Play(BoosterStage.Crabs([0]));
        stage.Find("Crab");
        Hard(0).Start();

        // Finding the crab has won the level, but six seconds pass without a popup because the
        // tutorial is still running. Finishing it is what lets the victory through.
        stage.Game.StepSeconds(6);
        Assert.True(PopupManager.IsStackEmpty);
        Hard(0).Finish();
        stage.Game.StepUntil(PopupManager.IsTop<VictoryPopup>);
    });

    /// <summary>
    /// The second step is the one that varies. When it completes, its listener is heard before the
    /// third step starts; when it is cancelled or fails, neither happens. Disposing the queue first
    /// still lets the listener hear the step's end, but the third step and the final callback are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("completes", "first, second, heard, third, done", false)]
    [InlineData("is cancelled", "first, second", true)]
    [InlineData("fails", "first, second", false)]
    [InlineData("is disposed", "first, second, heard", true)]
    public void Only_a_completed_step_lets_the_queue_go_on(string second, string expected, bool disposed) =>
        Headless.Run(game =>
        {
            game.StartServices();
            var (notes, wait) = (new List<string>(), new CompletionSource());
            var waiting = Step("second", wait.Task);
            waiting.Completed += () => notes.Add("heard");
            // The collection initializer calls Add, so "third" is queued behind the two steps
            // given to the constructor.
            var queue = new TutorialStepsQueue(Step("first"), waiting) { Step("third") };

            queue.StartQueue(() => notes.Add("done"));
            // Disposal has to come while the second step is still waiting; its task is then
            // completed normally by the default arm below.
            if (second == "is disposed")
                queue.Dispose();
            _ = second switch
            {
                "is cancelled" => wait.TrySetException(new OperationCanceledException()),
                "fails" => wait.TrySetException(new InvalidOperationException("Lost")),
                _ => wait.TrySetResult(),
            };
            game.Step();

            Assert.Equal((expected, disposed), (string.Join(", ", notes), waiting.IsDisposed));
            // A failure is reported as one error, whereas a cancellation ends the queue silently.
            Assert.Equal(second == "fails" ? 1 : 0, game.TakeErrors().Length);

            SampleStep Step(string name, GameTask? end = null) => new(() =>
            {
                notes.Add(name);
                return end ?? GameTask.Completed;
            });
        });

    /// <summary>
    /// The index follows the order in the config text, so a test must have replaced the config
    /// before it calls this.
    /// </summary>
    private static SampleHardRunner Hard(int index) =>
        (SampleHardRunner)Service.Configs.Require<TutorialConfig>().HardRunners[index];

    private static SampleSoftRunner Soft(int index) =>
        (SampleSoftRunner)Service.Configs.Require<TutorialConfig>().SoftRunners[index];
}
