using System;
using System.Linq;
using System.Runtime.InteropServices;
using System.Threading;

namespace Vesk.Desktop;

/// <summary>Turns Ctrl+C and the system's request to end into an orderly close.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM];
    private static readonly TimeSpan TimeToClose = TimeSpan.FromSeconds(3);

    private readonly CancellationTokenSource _stop = new();
    private readonly CancellationTokenSource _overdue = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals() =>
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    public CancellationToken Token => _stop.Token;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext signal)
    {
        // Launchers pass signals on, so one can arrive twice. Only a later one ends a game that hangs.
        signal.Cancel = !_overdue.IsCancellationRequested;
        if (!_stop.IsCancellationRequested)
            _overdue.CancelAfter(TimeToClose);
        _stop.Cancel();
    }
}
