using System;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Runs and awaits a function each time it is disposed.</summary>
public sealed class AsyncDisposableSource(Func<GameTask> disposeAction) : IAsyncDisposable
{
    public async ValueTask DisposeAsync() => await disposeAction();
}
