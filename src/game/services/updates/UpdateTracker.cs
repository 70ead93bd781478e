/*
 * Passes the component's OnUpdate on as an event, which UpdatableService relays to its listeners.
 */
using System;
using Quillmar.Engine;

namespace Vesk;

public sealed class UpdateTracker : Component
{
    public event Action? UpdateReceived;

    protected override void OnUpdate() => UpdateReceived?.Invoke();
}
