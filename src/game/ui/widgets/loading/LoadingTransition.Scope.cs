using System;
using Quillmar.Engine;

namespace Vesk;

public sealed partial class LoadingTransition
{
    /// <summary>Keeps the overlay up until it is disposed. Awaiting it waits for the fade-in.</summary>
    public sealed class Scope : IDisposable
    {
        private static int _globalCount;

        internal Scope(LoadingTransition transition)
        {
            Transition = transition;
            _globalCount++;
        }

        public static bool HasCurrentTransition => _globalCount > 0;

        /// <summary>Null once the scope is disposed.</summary>
        public LoadingTransition? Transition { get; private set; }

        public GameTask.Awaiter GetAwaiter() => WaitForFade().GetAwaiter();

        /// <summary>Only the first call counts.</summary>
        public void Dispose()
        {
            if (Transition is not { } transition)
                return;

            Transition = null;
            if (--_globalCount > 0)
                return;

            if (transition.IsAlive())
                transition.ReportImmediately(1);
            Hide();
        }

        private async GameTask WaitForFade()
        {
            var fade = Transition?.FadeTween;
            while (fade is { IsPlaying: true })
                await GameTask.NextFrame();
        }
    }
}
