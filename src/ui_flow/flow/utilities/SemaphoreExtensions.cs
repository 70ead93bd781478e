using System;
using System.Threading;
using System.Threading.Tasks;

namespace Quillmar.UI.Flow;

public static class SemaphoreExtensions
{
    /// <summary>Takes a slot. Every dispose of the handle gives one back.</summary>
    public static async Task<IDisposable> WaitAsyncModal(this SemaphoreSlim semaphore)
    {
        await semaphore.WaitAsync();
        return new DisposableSource(() => semaphore.Release());
    }
}
