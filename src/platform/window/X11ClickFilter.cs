using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>
/// A window manager that focuses on click holds each press back and replays it, while SDL also hears the device itself.
/// A click that is over before the replay would count twice. Only the server's time tells the two apart, and SDL does
/// not pass that on.
/// </summary>
internal static unsafe class X11ClickFilter
{
    private const int Press = 4;
    private const int Release = 5;
    private const int Extended = 35;
    private const int LeftButton = 1;

    private static ulong _pressedAt;
    private static bool _isReleased;

    public static void Install()
    {
        if (OperatingSystem.IsLinux() && Environment.Is64BitProcess)
            SDL_SetX11EventHook(&ShouldKeep, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool ShouldKeep(nint unused, nint xEvent)
    {
        var (kind, time, button) = Read((byte*)xEvent);
        if (kind is not (Press or Release) || button != LeftButton)
            return true;
        if (kind == Press && _isReleased && time == _pressedAt)
            return false;

        _isReleased = kind == Release;
        if (kind == Press)
            _pressedAt = time;
        return true;
    }

    /// <summary>By the offsets of a 64-bit process, from an event of the core protocol or of the input extension.</summary>
    private static (int Kind, ulong Time, int Button) Read(byte* xEvent)
    {
        if (*(int*)xEvent != Extended)
            return (*(int*)xEvent, *(ulong*)(xEvent + 56), *(int*)(xEvent + 84));

        var kind = *(int*)(xEvent + 36);
        var details = *(byte**)(xEvent + 48);
        return kind is Press or Release && details is not null
            ? (kind, *(ulong*)(details + 40), *(int*)(details + 56))
            : default;
    }
}
