using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>
    /// Waits for one of a window family's static events, for a window of class <typeparamref name="T"/> or one derived
    /// from it. What happened before the step ran does not count. Once disposed, it hears nothing more.
    /// </summary>
    protected abstract class WaitForWindow<TWindow, T> : TutorialStep
        where T : TWindow
    {
        private readonly Action<Action<TWindow>> _subscribe;
        private readonly Action<Action<TWindow>> _unsubscribe;
        private readonly Action<TWindow> _handler;

        protected WaitForWindow(Action<Action<TWindow>> subscribe, Action<Action<TWindow>> unsubscribe)
        {
            (_subscribe, _unsubscribe) = (subscribe, unsubscribe);
            _handler = OnWindow;
        }

        public override void Dispose()
        {
            base.Dispose();
            _unsubscribe(_handler);
        }

        protected override GameTask Prepare()
        {
            Start();
            if (IsAlreadyThere)
                Complete();
            else
                _subscribe(_handler);
            return GameTask.Completed;
        }

        /// <summary>Stands for the event, which then is not awaited.</summary>
        protected virtual bool IsAlreadyThere => false;

        private void OnWindow(TWindow window)
        {
            if (window is not T)
                return;

            _unsubscribe(_handler);
            if (!CancellationToken.IsCancellationRequested)
                Complete();
        }
    }
}
