/*
 * Ties the shared mini-game wait to the InteractionStarted event, so the step ends as the
 * interaction begins rather than when it is over.
 */
using System;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Waits for the first accepted drop beginning to play.</summary>
    protected sealed class WaitForInteractionMiniGameStart(Func<InteractionMiniGame?> getMiniGameFunc)
        : InteractionMiniGameWait(getMiniGameFunc)
    {
        protected override void Subscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.InteractionStarted += handler;

        /// <summary>
        /// Has to mirror Subscribe, since the base class detaches through it.
        /// </summary>
        protected override void Unsubscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.InteractionStarted -= handler;
    }
}
