/*
 * Drives a drag mini-game by pointer input and checks that three tutorial waits complete in step
 * with it. The nested runner queues the waits and writes a name to a shared list as each
 * completes, then "done" when the runner itself does. The test steps a frame after each input and
 * compares that list with the game's own count of drag events.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Vesk.Tutorial;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed class DragGameWaitTests
{
    [Fact]
    public void The_waits_follow_a_drag_from_its_start_through_the_drop_to_the_end_of_its_step() =>
        LevelStage.Run(stage =>
        {
            var game = InteractionMiniGameTests.Open(stage);
            var apple = game.ActionObject!;
            var (heard, dragged) = (new List<string>(), 0);
            game.ActionObjectDragged += () => dragged++;
            // The runner starts before the first input, so that its first wait is listening when
            // the drag begins.
            new DragGameRunner(() => game, heard).Start();
            // As the tutorial's own step would.
            ControlUtility.AllowInteraction(apple);

            InputFeed.PointerDown(MiniGameStage.ToScreen(apple.Transform.Position));
            stage.Game.Step();
            InputFeed.PointerMove(MiniGameStage.ToScreen(new Vector3(-4, 2, 0)));
            stage.Game.Step();
            Assert.Equal(("dragged", 1), (string.Join(", ", heard), dragged));

            InputFeed.PointerMove(MiniGameStage.ToScreen(Vector3.Zero));
            stage.Game.Step();
            InputFeed.PointerUp(MiniGameStage.ToScreen(Vector3.Zero));
            stage.Game.Step();
            // Two moves gave two drag events and the release added none; the drop completes the
            // second wait.
            Assert.Equal(("dragged, started", 2), (string.Join(", ", heard), dragged));

            // The last wait needs time to pass after the drop, because the mini-game's step has
            // still to end.
            stage.Game.StepSeconds(1.1f);
            Assert.Equal("dragged, started, completed, done", string.Join(", ", heard));
        });

    /// <summary>Waits for a drag to begin, for a drop to be taken and for its step to end, one after another.</summary>
    private sealed class DragGameRunner : TutorialRunner
    {
        public DragGameRunner(Func<InteractionMiniGame> game, List<string> heard)
        {
            TutorialStep[] steps =
            [
                new WaitForInteractionMiniGameActionObjectDragStart(game),
                new WaitForInteractionMiniGameStart(game),
                new WaitForInteractionMiniGameComplete(game),
            ];
            // Zip pairs names with steps by position, so both lists must keep the same order.
            foreach (var (step, name) in steps.Zip(["dragged", "started", "completed"]))
                step.Completed += () => heard.Add(name);
            Queue = new(steps);
            Completed += _ => heard.Add("done");
        }

        protected override TutorialStepsQueue Queue { get; }
    }
}
