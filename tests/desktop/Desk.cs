using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

/// <summary>A window manager on a virtual display, and a player's hands and eyes on the window titled Vesk.</summary>
internal sealed partial class Desk : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly TempFolder _data = new();
    private readonly List<Process> _programs = [];

    public Desk(VirtualDisplay display)
    {
        _display = display;
        _programs.Add(Launch("openbox", "--sm-disable --startup \"echo ready\""));
        _programs[0].StandardOutput.ReadLine();
    }

    /// <summary>Waits for the window to appear, and returns its number.</summary>
    public string FindWindow()
    {
        var window = "";
        Patience.Until(() => (window = Do("search --onlyvisible --name ^Vesk$").Trim()).Length > 0);
        return window;
    }

    /// <summary>It takes the focus, and goes with the desk.</summary>
    public void OpenAnotherWindow() => _programs.Add(_display.Launch(Executable.With(_data.Path, "--size", "240x240")));

    /// <summary>Runs xdotool and returns what it prints.</summary>
    public string Do(string commands)
    {
        using var tool = Launch("xdotool", commands);
        Assert.True(tool.WaitForExit(Patience.Limit), commands);
        return tool.StandardOutput.ReadToEnd();
    }

    /// <summary>The colour on the screen at a point from the window's upper left. It moves the mouse there.</summary>
    public int PixelAt(string window, int x, int y)
    {
        var point = Location().Match(Do($"mousemove --window {window} {x} {y} getmouselocation")).Groups;
        return _display.PixelAt(Number(point[1]), Number(point[2]));

        static int Number(Group digits) => int.Parse(digits.Value, CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }

        _data.Dispose();
    }

    [GeneratedRegex(@"x:(\d+) y:(\d+)")]
    private static partial Regex Location();

    private Process Launch(string program, string arguments) => _display.Launch(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
}
