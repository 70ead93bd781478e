using System;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>A lock with hooks, whose waiters are served in the order they came.</summary>
public sealed class TransitionProcess(
    Func<GameTask> onInit, Func<GameTask> onStart, Func<GameTask> onRelease, int initialCount)
{
    private readonly int _capacity = initialCount;
    private readonly AsyncSemaphore _slots = new(initialCount);

    /// <summary>Stays true while a slot passes from one holder to the next.</summary>
    public bool IsTaken => _slots.FreeSlots < _capacity;

    /// <summary>Gives a lease, to be disposed exactly once.</summary>
    public async GameTask<IDisposable> WaitForFree()
    {
        await onInit();

        var turn = _slots.WaitAsync();
        if (!turn.IsCompleted)
        {
            // The turn comes inside the last holder's release, and that holder has steps of its own to finish.
            await turn;
            await GameTask.NextFrame();
        }

        try
        {
            await onStart();
        }
        catch
        {
            Release();
            throw;
        }

        return new DisposableSource(Release);
    }

    private void Release()
    {
        _slots.Release();
        onRelease().Forget();
    }
}
