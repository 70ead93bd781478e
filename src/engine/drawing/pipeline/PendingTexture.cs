using System;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>A texture that the graphics facility is making on a thread of its own: its handle once made, or why not.</summary>
/// <param name="taken">Runs on the drawing thread as the handle is taken.</param>
public sealed class PendingTexture(Action<int>? taken = null)
{
    private readonly ManualResetEventSlim _done = new();
    private int _handle;
    private Exception? _failure;

    public bool IsDone => _done.IsSet;

    /// <summary>On the making thread, once the texture can be drawn from any context that shares it.</summary>
    public void Made(int handle)
    {
        _handle = handle;
        _done.Set();
    }

    /// <summary>On the making thread, which has deleted whatever it made of the texture.</summary>
    public void Failed(Exception failure)
    {
        _failure = failure;
        _done.Set();
    }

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
