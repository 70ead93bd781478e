using System;

namespace Quillmar.AssetManagement;

/// <summary>
/// The pause before the next attempt: none at first, then doubling with each failure in a row up to a cap, and none
/// again after a success. It is read, never slept on.
/// </summary>
public sealed class RetryPause(TimeSpan first, TimeSpan cap, TimeProvider clock)
{
    private int _failures;
    private long _failedAt;

    public TimeSpan Length => _failures == 0
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(cap.Ticks, first.Ticks << Math.Min(_failures - 1, 30)));

    /// <summary>Whether the pause since the last failure still runs.</summary>
    public bool IsWaiting => _failures > 0 && clock.GetElapsedTime(_failedAt) < Length;

    public void Failed()
    {
        _failures++;
        _failedAt = clock.GetTimestamp();
    }

    public void Succeeded() => _failures = 0;
}
