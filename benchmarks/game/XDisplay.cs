using System;
using System.Diagnostics;
using System.IO;

namespace Vesk.Benchmarks;

/// <summary>The display that the game's windows open on: DISPLAY's, or else a virtual one of the benchmark's own.</summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly Process? _windowManager;

    private XDisplay(string name, Process? server = null, Process? windowManager = null) =>
        (Name, _server, _windowManager) = (name, server, windowManager);

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static XDisplay Find()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name)
            return new XDisplay(name);

        var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // The game's focus follows the window manager's; without one it may never have it.
        var windowManager = File.Exists("/usr/bin/openbox")
            ? Process.Start(new ProcessStartInfo("openbox", "--sm-disable") { Environment = { ["DISPLAY"] = name } })
            : null;
        return new XDisplay(name, server, windowManager);
    }

    /// <summary>For a program that draws with Mesa's software renderer on eight threads, without sound.</summary>
    public ProcessStartInfo Prepare(ProcessStartInfo program)
    {
        program.Environment["DISPLAY"] = Name;
        program.Environment["SDL_VIDEO_DRIVER"] = "x11";
        program.Environment["SDL_AUDIO_DRIVER"] = "none";
        program.Environment["LP_NUM_THREADS"] = "8";
        return program;
    }

    public void Dispose()
    {
        foreach (var program in new[] { _windowManager, _server })
        {
            if (program is null)
                continue;

            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }
    }
}
