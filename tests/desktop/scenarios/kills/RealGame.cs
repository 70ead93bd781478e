using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game, started on a scenario's folder in a window of the desk, and played there with moves learnt
/// headless; then killed outright or closed as a player closes it.
/// </summary>
internal sealed class RealGame : IDisposable
{
    private readonly Desk _desk;
    private readonly Process _process;
    private readonly string _log;

    private RealGame(VirtualDisplay display, Desk desk, string folder, int width, int height)
    {
        (_desk, _log) = (desk, Path.Combine(folder, "log.txt"));
        var lastLog = GameLog.Lines(_log).FirstOrDefault();
        _process = display.Launch(Executable.With(folder, "--size", $"{width}x{height}"));
        Window = desk.FindWindow();

        // Each start begins a log of its own.
        Patience.Until(() => _process.HasExited || GameLog.Lines(_log).FirstOrDefault() is { } first && first != lastLog);
    }

    public string Window { get; }

    /// <summary>Longer than a level ever takes to load from a click on its card, on a busy machine too.</summary>
    private static readonly TimeSpan LevelLoad = TimeSpan.FromSeconds(8);

    public static RealGame Start(VirtualDisplay display, Desk desk, string folder, int width, int height) =>
        new(display, desk, folder, width, height);

    /// <summary>
    /// Once the game has loaded, clicks the points in turn, again and again, until a level has started, and waits for
    /// it to fade in. The hub takes no click until its arrival is over. Each round waits for the level's start for a
    /// while, as a click again while the level fades in would land on its board, which takes taps from the first frame.
    /// </summary>
    public void EnterLevel(string level, params (int X, int Y)[] points)
    {
        // A click on a tab that did not land would leave the next on another page, so each but the last is made twice.
        var clicks = points.SkipLast(1).SelectMany(point => (IEnumerable<(int X, int Y)>)[point, point]).Append(points[^1]);
        Patience.Until(() => _process.HasExited || HasLogged("app_loaded"));
        Patience.Until(() =>
        {
            Do(string.Join(" sleep 1.5 ", clicks.Select(point => $"mousemove --window %w {point.X} {point.Y} click 1")));
#pragma warning disable RS0030 // Another process's start can only be timed by the wall clock.
            return SpinWait.SpinUntil(() => _process.HasExited || HasLogged("level_started"), LevelLoad);
#pragma warning restore RS0030
        });
        Assert.False(_process.HasExited, "The game ended by itself.");
        Assert.True(HasLogged($":{level}"), $"The real game opened another level than {level}.");
        Do("sleep 3.5");
    }

    /// <summary>Whether this start's log has a line with the text.</summary>
    public bool HasLogged(string text) => GameLog.Lines(_log).Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs xdotool, with %w for the window.</summary>
    public void Do(string moves) => _desk.Do(moves.Replace("%w", Window, StringComparison.Ordinal));

    /// <summary>No notice at all.</summary>
    public void Kill()
    {
        Assert.False(_process.HasExited, "The game ended by itself.");
        _process.Kill();
        Assert.True(_process.WaitForExit(Patience.Limit));
    }

    /// <summary>Alt+F4, which the window manager turns into a request to close the window, and the game's own quit.</summary>
    public void Close()
    {
        Assert.False(_process.HasExited, "The game ended by itself.");

        // A request that the window manager misses is made again; one more does no harm to a game that is quitting.
        Patience.Until(() =>
        {
            if (!_process.HasExited)
                Do("key --clearmodifiers alt+F4");
            return _process.WaitForExit(1000);
        });
        Assert.True(_process.ExitCode == 0, $"The game quit with {_process.ExitCode}, saying \"{_process.StandardError.ReadToEnd().Trim()}\"; its log ends:\n{string.Join('\n', GameLog.Lines(_log).TakeLast(15))}");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
