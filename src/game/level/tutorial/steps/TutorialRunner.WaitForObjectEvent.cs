using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>
    /// Waits for one event of an object that its function gives when the step runs. It completes within the event,
    /// so the steps after it that do not wait have run before the object's later listeners hear it.
    /// </summary>
    protected abstract class WaitForObjectEvent<TObject> : TutorialStep
        where TObject : class
    {
        private TObject? _watched;
        private CompletionSource? _occurred;

        protected override async GameTask Prepare()
        {
            Start();
            var watched = _watched = Required(GetWatched(), typeof(TObject).Name);
            _occurred = new CompletionSource();
            Subscribe(watched);
            await _occurred.Task;
            Complete();
        }

        /// <summary>Asks the step's function, once, when the step runs.</summary>
        protected abstract TObject? GetWatched();

        protected abstract void Subscribe(TObject watched);

        protected abstract void Unsubscribe(TObject watched);

        /// <summary>For the handler: the first occurrence ends the wait and the subscription.</summary>
        protected void OnOccurred()
        {
            // Only a subscription made in the step's start calls this.
            if (_watched is not { } watched || _occurred is not { } occurred)
                return;

            Unsubscribe(watched);
            occurred.TrySetResult();
        }
    }
}
