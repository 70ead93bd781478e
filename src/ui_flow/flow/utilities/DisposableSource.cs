using System;

namespace Quillmar;

/// <summary>Runs an action each time it is disposed.</summary>
public sealed class DisposableSource(Action disposeAction) : IDisposable
{
    public void Dispose() => disposeAction();
}
