/*
 * Waits for a click on one item view, found by a function when the step runs.
 */
using System;
using Vesk.Core;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForItemClick(Func<ItemView?> getItemViewFunc)
        : WaitForObjectEvent<ItemView>
    {
        private readonly Func<ItemView?> _getItemViewFunc = getItemViewFunc;

        protected override ItemView? GetWatched() => _getItemViewFunc();

        protected override void Subscribe(ItemView watched) => watched.Clicked += OnClicked;

        protected override void Unsubscribe(ItemView watched) => watched.Clicked -= OnClicked;

        /// <summary>
        /// The argument is not needed, because the subscription is to the one watched view.
        /// </summary>
        private void OnClicked(IClickableItem item) => OnOccurred();
    }
}
