using System;
using System.Net;
using System.Runtime.ExceptionServices;
using System.Threading;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// One wait for an operation, which it looks at once a frame, first within the call. When the wait fails, the handle
/// is released and the error follows a frame later.
/// </summary>
internal abstract class HandlerBase<TSelf>(OperationHandle handle)
    where TSelf : HandlerBase<TSelf>
{
    private IProgress<float>? _progress;
    private CancellationToken _cancellationToken;
    private TimeSpan? _timeout;
    private bool _releaseHandle;
    private bool _checkInternetReachability;

    /// <summary>Whether the network is of no concern, so that neither its lack nor a stall ends the wait.</summary>
    protected virtual bool IsDownloaded => false;

    public TSelf SetProgress(IProgress<float>? progress) => Set(out _progress, progress);

    public TSelf SetCancellationToken(CancellationToken token) => Set(out _cancellationToken, token);

    /// <summary>How long a download may stall; not how long it may take.</summary>
    public TSelf SetTimeOut(TimeSpan timeout) => Set(out _timeout, timeout);

    /// <summary>Whether the handle is released after a success too.</summary>
    public TSelf SetReleaseHandle(bool releaseHandle) => Set(out _releaseHandle, releaseHandle);

    public TSelf SetCheckInternetReachability(bool checkInternetReachability) =>
        Set(out _checkInternetReachability, checkInternetReachability);

    protected TSelf Set<TValue>(out TValue setting, TValue value)
    {
        setting = value;
        return (TSelf)this;
    }

    /// <summary>Runs after a success, while the handle still has its result.</summary>
    protected virtual void Complete()
    {
    }

    protected async GameTask Wait()
    {
        ThrowIfCancellationRequested();
        ThrowIfInvalidHandle();

        using var guard = new ReleaseHandleScope(handle, _releaseHandle);
        try
        {
            await WaitAsyncInternal();
        }
        catch
        {
            guard.Release();
            await GameTask.NextFrame();
            throw;
        }
    }

    private async GameTask WaitAsyncInternal()
    {
        var stallWatch = _timeout is { } timeout && !IsDownloaded ? new Timeout(handle, timeout) : null;
        while (!handle.IsDone)
        {
            ThrowIfCancellationRequested();
            ThrowIfInternetNotReachability();
            stallWatch?.ThrowIfIsTimeout();
            _progress?.Report(handle.DownloadFraction);
            await GameTask.NextFrame();
        }

        ThrowIfInvalidHandle();
        if (handle.GetDownloadError() is { ResponseCode: HttpStatusCode.NotFound })
            throw new DownloadDependenciesNotFoundException();
        if (handle.Error is { } error)
            ExceptionDispatchInfo.Throw(error);

        _progress?.Report(1);
        Complete();
    }

    private void ThrowIfCancellationRequested()
    {
        _cancellationToken.ThrowIfCancellationRequested();
        Application.ExitToken.ThrowIfCancellationRequested();
    }

    private void ThrowIfInvalidHandle()
    {
        if (!handle.IsValid)
            throw new InvalidHandleException();
    }

    private void ThrowIfInternetNotReachability()
    {
        if (_checkInternetReachability && !IsDownloaded && !Network.IsReachable)
            throw new InternetReachabilityException();
    }
}
