/*
 * Turns one event of a mini-game into something a step can await. Prepare looks the game up,
 * subscribes through the subclass and awaits a completion source; OnOccurred unsubscribes and
 * resolves that source, and only then does Prepare complete the step. Subclasses supply just the
 * event to attach to.
 */
using System;
using Quillmar.Engine;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Waits for one event of a drag mini-game, from when the step runs; earlier ones do not count.</summary>
    protected abstract class InteractionMiniGameWait(Func<InteractionMiniGame?> getMiniGameFunc) : TutorialStep
    {
        private readonly Func<InteractionMiniGame?> _getMiniGameFunc = getMiniGameFunc;
        private InteractionMiniGame _miniGame = null!;
        private CompletionSource _done = null!;

        protected abstract void Subscribe(InteractionMiniGame miniGame, Action handler);

        protected abstract void Unsubscribe(InteractionMiniGame miniGame, Action handler);

        protected override async GameTask Prepare()
        {
            Start();
            _miniGame = _getMiniGameFunc() ?? throw new InvalidOperationException("There is no mini-game to wait for.");
            // Must exist before the subscription, because the handler resolves it.
            _done = new CompletionSource();
            Subscribe(_miniGame, OnOccurred);
            await _done.Task;
            Complete();
        }

        private void OnOccurred()
        {
            // Ends the subscription at the first occurrence, so later ones are not heard.
            Unsubscribe(_miniGame, OnOccurred);
            _done.TrySetResult();
        }
    }
}
