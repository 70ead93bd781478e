using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Xunit;

namespace Quillmar.Testing;

/// <summary>
/// An X server of the test's own. Where there is none to start, the test is skipped, or fails if CI is "true".
/// Start it outside <see cref="Headless.Run(Action{HeadlessGame})"/>, and close every window before disposing it.
/// </summary>
/// <example>
/// <code>
/// using var display = VirtualDisplay.StartForThisProcess();
/// Headless.Run(game =>
/// {
///     using var window = new GameWindow(new WindowOptions { Hidden = true });
/// });
/// </code>
/// </example>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1200;

    // A process has one connection to a display, so the tests that use it take turns.
    private static readonly SemaphoreSlim Turn = new(1);

    private readonly TempFolder _folder = new();
    private readonly Process _server;
    private bool _hasTurn;

    private VirtualDisplay()
    {
        var options = $"-displayfd 1 -screen 0 {Width}x{Height}x24 -nolisten tcp -noreset -nocursor";
        _server = StartProgram(new ProcessStartInfo("Xvfb", $"{options} -fbdir \"{_folder.Path}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        _server.BeginErrorReadLine();

        // The server picks a free number and prints it once it is ready.
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>For other processes, which are given <see cref="Name"/>.</summary>
    public static VirtualDisplay Start() => new();

    /// <summary>For windows that the test opens itself. Waits until no other test has one.</summary>
    public static VirtualDisplay StartForThisProcess()
    {
        var display = new VirtualDisplay();
        Turn.Wait();
        display._hasTurn = true;

        // Native code does not see what Environment.SetEnvironmentVariable sets.
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        SetNativeVariable("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
        return display;
    }

    /// <summary>Starts a program on this display. A missing program counts as a missing server.</summary>
    public Process Launch(ProcessStartInfo program)
    {
        program.Environment["DISPLAY"] = Name;
        program.Environment["SDL_VIDEO_DRIVER"] = "x11";
        return StartProgram(program);
    }

    /// <summary>What the screen shows at a point from its upper left, as 0xRRGGBB.</summary>
    public int PixelAt(int x, int y)
    {
        // The server keeps its screen in this file: a header, a table of colours, and then the rows.
        using var file = File.OpenHandle(Path.Combine(_folder.Path, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var pixel = new byte[4];
        RandomAccess.Read(file, pixel, RandomAccess.GetLength(file) - ((Height - y) * Width - x) * pixel.Length);
        return BitConverter.ToInt32(pixel) & 0xFFFFFF;
    }

    public void Dispose()
    {
        // Unlike a kill, this lets the server remove its socket.
        _server.Terminate();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
        if (_hasTurn)
            Turn.Release();
    }

    private static Process StartProgram(ProcessStartInfo program)
    {
        try
        {
            return Process.Start(program)!;
        }
        catch (Win32Exception) when (Environment.GetEnvironmentVariable("CI") != "true")
        {
            Assert.Skip($"This test needs {program.FileName}, which is not installed.");
            throw;
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial void SetNativeVariable(string name, string value, int overwrite);
}
