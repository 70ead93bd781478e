/*
 * Waits for a click on one interactive object of the level, found by a function when the step
 * runs.
 */
using System;
using Vesk.Core;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForInteractiveObjectClick(Func<BaseInteractiveObject?> getInteractiveObjectFunc)
        : WaitForObjectEvent<BaseInteractiveObject>
    {
        private readonly Func<BaseInteractiveObject?> _getInteractiveObjectFunc = getInteractiveObjectFunc;

        protected override BaseInteractiveObject? GetWatched() => _getInteractiveObjectFunc();

        protected override void Subscribe(BaseInteractiveObject watched) => watched.Clicked += OnClicked;

        protected override void Unsubscribe(BaseInteractiveObject watched) => watched.Clicked -= OnClicked;

        /// <summary>
        /// Drops the event's argument to fit OnOccurred. Being a named method, it can be both added
        /// and removed.
        /// </summary>
        private void OnClicked(IClickableItem item) => OnOccurred();
    }
}
