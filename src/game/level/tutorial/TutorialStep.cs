using System;
using System.Threading;
using Quillmar.Engine;

namespace Vesk.Tutorial;

/// <summary>One thing that a tutorial shows, does or waits for. It runs once.</summary>
public abstract class TutorialStep : IDisposable
{
    private Action? _completed;

    /// <summary>Raised before the next step starts.</summary>
    public event Action? Completed;

    protected static CancellationToken CancellationToken => Services.Require<TutorialService>().CancellationToken;

    /// <param name="completed">Never called for a step that fails, is cancelled or has been disposed.</param>
    public void Do(Action? completed) => Run(completed).Forget();

    public virtual void Dispose() => _completed = null;

    protected static void ThrowIfCancellationRequested() => CancellationToken.ThrowIfCancellationRequested();

    /// <summary>Begins with <see cref="Start"/> and calls <see cref="Complete"/> once, perhaps after it ends.</summary>
    protected abstract GameTask Prepare();

    protected void Start() => Log.Info($"[Tutorial] <color=yellow>Tutorial Step started: {GetType().Name}</color>");

    protected void Complete()
    {
        if (CancellationToken.IsCancellationRequested)
            return;

        Log.Info($"[Tutorial] <color=green>Tutorial Step completed: {GetType().Name}</color>");
        Log.Raise(Completed);
        _completed?.Invoke();
    }

    private async GameTask Run(Action? completed)
    {
        if (CancellationToken.IsCancellationRequested)
            return;

        _completed = completed;
        try
        {
            await Prepare();
        }
        catch (OperationCanceledException)
        {
            _completed = null;
            Dispose();
        }
    }
}
