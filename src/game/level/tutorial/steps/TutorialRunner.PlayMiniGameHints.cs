using System;
using Quillmar.Engine;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>
    /// Takes the player through a mini-game with its own hints, one step after another, and completes once it is
    /// solved. Each kind knows what to point at, so this serves all of them.
    /// </summary>
    protected sealed class PlayMiniGameHints(Func<BaseMiniGame?> getMiniGameFunc) : TutorialStep
    {
        private readonly Func<BaseMiniGame?> _getMiniGameFunc = getMiniGameFunc;

        protected override async GameTask Prepare()
        {
            Start();
            var game = Required(_getMiniGameFunc(), "mini-game");
            while (!game.IsCompleted)
            {
                await game.ShowHint();
                ThrowIfCancellationRequested();

                // Between the last step and the game's completion, as while its item pops, a hint has nothing to
                // show and ends at once.
                await GameTask.DelayFrames(1, CancellationToken);
            }

            Complete();
        }
    }
}
