using System;
using System.Threading;
using Quillmar.Engine;

namespace Vesk.Tutorial;

/// <summary>One tutorial: a queue of steps, which it builds when it is constructed and plays once.</summary>
public abstract partial class TutorialRunner
{
    private bool _isPrepared;

    public static event Action<TutorialRunner>? Started;

    public static event Action<TutorialRunner>? Completed;

    protected static CancellationToken CancellationToken => Services.Require<TutorialService>().CancellationToken;

    protected abstract TutorialStepsQueue Queue { get; }

    /// <summary>Steps that do not wait run within this call, so the whole tutorial may.</summary>
    public void Start()
    {
        if (CancellationToken.IsCancellationRequested)
            return;

        Log.Info($"[Tutorial] <color=yellow><b>Tutorial Runner started: {GetType().Name}</b></color>");
        Log.Raise(Started, this);
        Queue.StartQueue(Complete);
        OnStarted();
    }

    /// <summary>Stops this tutorial, and drops everyone who listens to any.</summary>
    public virtual void Terminate()
    {
        Started = Completed = null;
        Queue.Dispose();
    }

    /// <summary>The place to subscribe to what starts the tutorial. Runs once, however often it is prepared.</summary>
    protected virtual void OnPrepared()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnCompleted()
    {
    }

    private protected void PrepareOnce()
    {
        if (_isPrepared)
            return;

        _isPrepared = true;
        OnPrepared();
    }

    private void Complete()
    {
        if (CancellationToken.IsCancellationRequested)
            return;

        Log.Info($"[Tutorial] <color=green><b>Tutorial Runner completed: {GetType().Name}</b></color>");
        OnCompleted();
        Log.Raise(Completed, this);
    }
}
