using System.Collections.Generic;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>A counting semaphore for the main thread whose waiters are served in the order they came.</summary>
public sealed class AsyncSemaphore(int slots = 1)
{
    private readonly Queue<CompletionSource> _waiters = new();

    public int FreeSlots { get; private set; } = slots;

    public async GameTask WaitAsync(CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        if (FreeSlots > 0)
        {
            FreeSlots--;
            return;
        }

        var turn = new CompletionSource();
        _waiters.Enqueue(turn);
        using var registration = MainThread.WhenCanceled(() => turn.TrySetCanceled(token), token);
        await turn.Task;
    }

    /// <summary>The next waiter resumes inside this call.</summary>
    public void Release()
    {
        while (_waiters.TryDequeue(out var next))
        {
            if (next.TrySetResult())
                return;
        }

        FreeSlots++;
    }
}
