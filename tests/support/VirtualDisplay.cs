using System;
using System.ComponentModel;
using System.Diagnostics;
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
    private const int Terminate = 15;

    // A process has one connection to a display, so the tests that use it take turns.
    private static readonly SemaphoreSlim Turn = new(1);

    private readonly Process _server;
    private bool _hasTurn;

    private VirtualDisplay()
    {
        _server = StartProgram(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1200x24 -nolisten tcp -noreset")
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

    /// <summary>Starts a program on this display; without that program the test is skipped, as without the server.</summary>
    public Process Launch(ProcessStartInfo program)
    {
        program.Environment["DISPLAY"] = Name;
        program.Environment["SDL_VIDEO_DRIVER"] = "x11";
        return StartProgram(program);
    }

    public void Dispose()
    {
        // Unlike a kill, this lets the server remove its socket.
        SendSignal(_server.Id, Terminate);
        _server.WaitForExit();
        _server.Dispose();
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

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial void SendSignal(int processId, int signal);
}
