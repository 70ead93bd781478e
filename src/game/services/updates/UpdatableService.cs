using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Calls plain objects once a frame. They must not add or remove listeners from within that call.</summary>
public sealed class UpdatableService : Service
{
    private readonly HashSet<IUpdateListener> _listeners = [];

    public override GameTask OnRegistered(Progresses progresses)
    {
        Persistent.Create<UpdateTracker>("[Service] Updatable Service").UpdateReceived += OnUpdateReceived;
        return GameTask.Completed;
    }

    public void AddListener(IUpdateListener listener) => _listeners.Add(listener);

    public void RemoveListener(IUpdateListener listener) => _listeners.Remove(listener);

    private void OnUpdateReceived()
    {
        foreach (var listener in _listeners)
            listener.OnUpdated();
    }
}
