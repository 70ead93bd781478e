using System;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Waits for the first drag start of one of the game's action objects.</summary>
    protected sealed class WaitForInteractionMiniGameActionObjectDragStart(Func<InteractionMiniGame?> getMiniGameFunc)
        : InteractionMiniGameWait(getMiniGameFunc)
    {
        protected override void Subscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.ActionObjectDragged += handler;

        protected override void Unsubscribe(InteractionMiniGame miniGame, Action handler) =>
            miniGame.ActionObjectDragged -= handler;
    }
}
