using System;
using System.IO;
using System.Linq;
using System.Net.NetworkInformation;
using System.Threading;
using Quillmar;

namespace Vesk.Desktop;

/// <summary>
/// Whether the system has a way out: read once, and again whenever the system says that its addresses or its
/// availability changed, so that a frame only reads a field. When it cannot tell, it says yes, which costs a try.
/// </summary>
internal sealed class SystemNetworkStatus : INetworkStatus, IDisposable
{
    private const string RouteTable = "/proc/net/route";

    private readonly Lock _watch = new();
    private volatile bool _isReachable;
    private bool _isWatching;
    private bool _isDisposed;

    public SystemNetworkStatus()
    {
        _isReachable = Read();

        // The system's watch takes a while to set up, on the way to the first screen, and nothing needs it before then.
        ThreadPool.QueueUserWorkItem(_ => Watch());
    }

    public bool IsReachable => _isReachable;

    public void Dispose()
    {
        lock (_watch)
        {
            _isDisposed = true;
            if (!_isWatching)
                return;

            NetworkChange.NetworkAddressChanged -= OnChanged;
            NetworkChange.NetworkAvailabilityChanged -= OnChanged;
        }
    }

    private void Watch()
    {
        lock (_watch)
        {
            if (_isDisposed)
                return;

            NetworkChange.NetworkAddressChanged += OnChanged;
            NetworkChange.NetworkAvailabilityChanged += OnChanged;
            _isWatching = true;
        }

        // A change while the watch was being set up would otherwise go unseen.
        _isReachable = Read();
    }

    /// <summary>
    /// True if the table holds a default route that is up: a destination and mask of 0 with the up flag. Null for a
    /// text that is no such table.
    /// </summary>
    internal static bool? HasDefaultRoute(string table)
    {
        var lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines is not [var header, ..] || !header.StartsWith("Iface", StringComparison.Ordinal))
            return null;

        return lines.Skip(1).Select(line => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).Any(
            route => route is [_, "00000000", _, var flags, _, _, _, "00000000", ..]
                && int.TryParse(flags, System.Globalization.NumberStyles.HexNumber, null, out var bits)
                && (bits & 1) != 0);
    }

    private static bool Read()
    {
        try
        {
            if (File.Exists(RouteTable) && HasDefaultRoute(File.ReadAllText(RouteTable)) is { } hasRoute)
                return hasRoute;

            return NetworkInterface.GetAllNetworkInterfaces().Any(face =>
                face.OperationalStatus == OperationalStatus.Up
                && face.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NetworkInformationException or PlatformNotSupportedException)
        {
            return true;
        }
    }

    // Called on a thread of the system's; the frame only ever reads the field.
    private void OnChanged(object? sender, EventArgs e) => _isReachable = Read();
}
