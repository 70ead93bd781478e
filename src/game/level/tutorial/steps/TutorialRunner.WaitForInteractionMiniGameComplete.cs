/*
 * Ties the shared mini-game wait to the InteractionCompleted event; looking up the game, waiting
 * and completing are left to the base class.
 */
using System;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Waits for the end of the first accepted drop's animation.</summary>
    protected sealed class WaitForInteractionMiniGameComplete(Func<InteractionMiniGame?> getMiniGameFunc)
        : InteractionMiniGameWait(getMiniGameFunc)
    {
        protected override void Subscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.InteractionCompleted += handler;

        /// <summary>
        /// Must name the same event as Subscribe, or the handler would stay attached.
        /// </summary>
        protected override void Unsubscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.InteractionCompleted -= handler;
    }
}
