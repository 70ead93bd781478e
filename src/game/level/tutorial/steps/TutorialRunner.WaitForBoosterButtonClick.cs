/*
 * Waits for the player to click a booster button. The base class looks the button up when the step
 * runs and calls Subscribe; the first click reaches OnOccurred, which calls Unsubscribe.
 */
using System;
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForBoosterButtonClick(Func<BoosterButton?> getBoosterButtonFunc)
        : WaitForObjectEvent<BoosterButton>
    {
        private readonly Func<BoosterButton?> _getBoosterButtonFunc = getBoosterButtonFunc;

        protected override BoosterButton? GetWatched() => _getBoosterButtonFunc();

        protected override void Subscribe(BoosterButton watched) => watched.Click += OnOccurred;

        protected override void Unsubscribe(BoosterButton watched) => watched.Click -= OnOccurred;
    }
}
