/*
 * Waits for a click on an ordinary UI button, found by a function when the step runs. The base
 * class's OnOccurred is itself the click handler.
 */
using System;
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForButtonClick(Func<Button?> getButtonFunc)
        : WaitForObjectEvent<Button>
    {
        private readonly Func<Button?> _getButtonFunc = getButtonFunc;

        protected override Button? GetWatched() => _getButtonFunc();

        protected override void Subscribe(Button watched) => watched.Click += OnOccurred;

        protected override void Unsubscribe(Button watched) => watched.Click -= OnOccurred;
    }
}
