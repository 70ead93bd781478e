using System;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>A texture that the graphics facility is making on a thread of its own: its handle once made, or why not.</summary>
/// <param name="taken">Runs on the drawing thread as the handle is taken.</param>
public sealed class PendingTexture(Action<int>? taken = null)
{
    private const int Making = 0;
    private const int Ended = 1;
    private const int Dropped = 2;

    private readonly ManualResetEventSlim _done = new();
    private int _handle;
    private Exception? _failure;
    private int _state;

    public bool IsDone => _done.IsSet;

    /// <summary>Whether the drawing thread no longer wants it: the making thread may leave it unmade.</summary>
    public bool IsDropped => Volatile.Read(ref _state) == Dropped;

    /// <summary>
    /// On the making thread, once the texture can be drawn from any context that shares it. False if it was dropped
    /// meanwhile: the making thread then deletes it itself.
    /// </summary>
    public bool Made(int handle)
    {
        _handle = handle;
        if (Interlocked.CompareExchange(ref _state, Ended, Making) != Making)
            return false;
        _done.Set();
        return true;
    }

    /// <summary>On the making thread, which has deleted whatever it made of the texture.</summary>
    public void Failed(Exception failure)
    {
        _failure = failure;
        Interlocked.CompareExchange(ref _state, Ended, Making);
        _done.Set();
    }

    /// <summary>
    /// On the drawing thread, for a texture that is no longer wanted: true if its making had not ended, which then
    /// sees to what it made; false if it had, and the handle is to be taken and deleted.
    /// </summary>
    internal bool TryDrop() => Interlocked.CompareExchange(ref _state, Dropped, Making) == Making;

    /// <summary>Waits for the making to end. Gives the handle, or throws what the making failed with.</summary>
    internal int Take()
    {
        _done.Wait();
        _done.Dispose();
        if (_failure is not null)
            ExceptionDispatchInfo.Throw(_failure);
        taken?.Invoke(_handle);
        return _handle;
    }
}
