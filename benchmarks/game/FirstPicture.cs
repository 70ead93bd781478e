using System;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Vesk.Benchmarks;

/// <summary>
/// Watches a process's window on the X display, as a player would see it, for the first picture that is not blank and
/// the first that is drawn: the window is looked for by the process id that it carries and read back from the server
/// until a pixel is not black, and then until two pixels differ.
/// </summary>
internal sealed unsafe partial class FirstPicture : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int IsViewable = 2;
    private const ulong AllPlanes = ulong.MaxValue;
    private const int ZPixmap = 2;

    private readonly nint _display;
    private readonly ulong _pidAtom;

    public FirstPicture(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == 0)
            throw new InvalidOperationException($"Cannot open the display {display}.");

        // A window that closes between two requests is no fault of the watch; without this the library exits.
        XSetErrorHandler(&IgnoreError);
        _pidAtom = XInternAtom(_display, "_NET_WM_PID", onlyIfExists: 0);
    }

    /// <summary>
    /// How long after <paramref name="started"/> the process's window first showed a picture that is not all black,
    /// and then one that is not all of one colour, a scene drawn; either is null if the process ended first.
    /// </summary>
    public (TimeSpan? NotBlack, TimeSpan? Drawn) Watch(Process process, long started)
    {
        var window = 0UL;
        TimeSpan? notBlack = null;
        while (!process.HasExited)
        {
            if (window == 0)
                window = FindWindow(XDefaultRootWindow(_display), process.Id);
            if (window != 0 && Look(window, out var seen) is var picture and not Picture.Black)
            {
                notBlack ??= Stopwatch.GetElapsedTime(started, seen);
                if (picture == Picture.Drawn)
                    return (notBlack, Stopwatch.GetElapsedTime(started, seen));
            }

            Thread.Sleep(1);
        }

        return (notBlack, null);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    private ulong FindWindow(ulong parent, int processId)
    {
        if (PidOf(parent) == processId)
            return parent;
        if (XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0)
            return 0;

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (FindWindow(children[i], processId) is not 0 and var found)
                    return found;
            }

            return 0;
        }
        finally
        {
            if (children != null)
                _ = XFree(children);
        }
    }

    private long PidOf(ulong window)
    {
        var status = XGetWindowProperty(_display, window, _pidAtom, 0, 1, 0, 0, out _, out var format, out var items,
            out _, out var data);
        try
        {
            return status == 0 && format == 32 && items == 1 ? *(long*)data : -1;
        }
        finally
        {
            if (data != null)
                _ = XFree(data);
        }
    }

    /// <param name="seen">When the picture was read, just before the pixels were looked at.</param>
    private Picture Look(ulong window, out long seen)
    {
        seen = 0;
        XWindowAttributes attributes;
        if (XGetWindowAttributes(_display, window, &attributes) == 0 || attributes.MapState != IsViewable)
            return Picture.Black;

        var image = XGetImage(_display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, AllPlanes, ZPixmap);
        seen = Stopwatch.GetTimestamp();
        if (image == null)
            return Picture.Black;

        try
        {
            // A 24-bit window reads back as 32 bits a pixel; the top byte is padding.
            var first = *(uint*)image->Data & 0xFFFFFF;
            for (var y = 0; y < image->Height; y++)
            {
                var row = (uint*)(image->Data + (y * image->BytesPerLine));
                for (var x = 0; x < image->Width; x++)
                {
                    if ((row[x] & 0xFFFFFF) != first)
                        return Picture.Drawn;
                }
            }

            return first == 0 ? Picture.Black : Picture.Flat;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    private static void XDestroyImage(XImage* image) => ((delegate* unmanaged[Cdecl]<XImage*, int>)image->DestroyImage)(image);

    private enum Picture
    {
        Black,
        Flat,
        Drawn,
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public ulong Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
        public nint ObData;
        public nint CreateImage, DestroyImage;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        nint display, ulong window, out ulong root, out ulong parent, out ulong* children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, ulong window, ulong property, long offset, long length,
        int delete, ulong type, out ulong actualType, out int format, out ulong items, out ulong bytesAfter,
        out byte* data);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, ulong window, XWindowAttributes* attributes);

    [LibraryImport(X11)]
    private static partial XImage* XGetImage(
        nint display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);
}
