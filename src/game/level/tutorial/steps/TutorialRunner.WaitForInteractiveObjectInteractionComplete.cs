using System;
using Vesk.Core;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>
    /// Listens from when it runs. An object's tap is heard before its interaction starts, so this step, run straight
    /// after a wait for the tap, hears even an interaction that ends within the tap.
    /// </summary>
    protected sealed class WaitForInteractiveObjectInteractionComplete(
        Func<BaseInteractiveObject?> getInteractiveObjectFunc)
        : WaitForObjectEvent<BaseInteractiveObject>
    {
        private readonly Func<BaseInteractiveObject?> _getInteractiveObjectFunc = getInteractiveObjectFunc;

        protected override BaseInteractiveObject? GetWatched() => _getInteractiveObjectFunc();

        protected override void Subscribe(BaseInteractiveObject watched) => watched.Interacted += OnInteracted;

        protected override void Unsubscribe(BaseInteractiveObject watched) => watched.Interacted -= OnInteracted;

        private void OnInteracted(BaseInteractiveObject interactiveObject) => OnOccurred();
    }
}
