/*
 * Compares the bytes downloaded with a baseline at each check and times how long they stay near
 * it. The wait calls ThrowIfIsTimeout once a frame until the operation is done.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Measures the real time in which a download has hardly moved.</summary>
internal sealed class Timeout(OperationHandle handle, TimeSpan timeout)
{
    private const long LeastProgress = 1000;

    private long _totalDownloadBytes = handle.DownloadedBytes;
    private long? _stalledSince;

    public long DownloadedBytes => handle.DownloadedBytes;

    public bool IsTimeout()
    {
        var bytes = DownloadedBytes;
        // With a baseline of 5000, 5999 bytes count as stalled and 6000 do not. The baseline stays
        // put during a stall, so a slow trickle can add up to progress.
        if (bytes - _totalDownloadBytes < LeastProgress)
        {
            StartTimer();
        }
        else
        {
            StopTimer();
            _totalDownloadBytes = bytes;
        }

        if (_stalledSince is not { } since || Time.Clock.GetElapsedTime(since) < timeout)
            return false;

        // Cleared so that a further check begins a new stall.
        StopTimer();
        return true;
    }

    public void ThrowIfIsTimeout()
    {
        if (IsTimeout())
            throw new TimeoutException();
    }

    /// <summary>
    /// Only the first stalled check sets the time; later ones must not push it forward.
    /// </summary>
    private void StartTimer() => _stalledSince ??= Time.Clock.GetTimestamp();

    private void StopTimer() => _stalledSince = null;
}
