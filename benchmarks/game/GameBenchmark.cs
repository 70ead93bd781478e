using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Vesk.Benchmarks;

/// <summary>
/// The whole game: its fullest level played in a window, then the executable started on the same saves, from its
/// process's start to the main page, less the time for which the splash only holds its logo.
/// </summary>
internal static partial class GameBenchmark
{
    public const string InWindow = "game-in-window";

    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static void Run(string dataDirectory)
    {
        using var display = XDisplay.Find();
        Console.WriteLine($"load_average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        RunToEnd(display.Prepare(new ProcessStartInfo("dotnet", [Own("Vesk.Benchmarks"), InWindow, dataDirectory])));

        var startups = Enumerable.Range(0, Starts).Select(_ => StartUp(display, dataDirectory)).Order().ToArray();
        Report.Line("startup_ms", startups[Starts / 2]);
        Report.Line("startup_first_ms", startups.Min());
        Console.WriteLine($"load_average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    }

    private static double StartUp(XDisplay display, string dataDirectory)
    {
        RunToEnd(display.Prepare(new ProcessStartInfo(
            "dotnet",
            [Own("Vesk"), "--data-dir", dataDirectory, "--size", $"{GameInWindow.Width}x{GameInWindow.Height}", "--quit-when-ready"])));

        var log = File.ReadAllText(Path.Combine(dataDirectory, "log.txt"));
        var opened = FirstScreen().Match(log);
        if (!opened.Success || opened.Groups["page"].Value != "MainPage")
            throw new InvalidOperationException($"The game did not open the main page:\n{log}");

        return Number(opened.Groups["after"]) - Number(opened.Groups["held"]);

        static double Number(Group digits) => double.Parse(digits.Value, CultureInfo.InvariantCulture);
    }

    private static void RunToEnd(ProcessStartInfo program)
    {
        using var process = Process.Start(program)!;
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', program.ArgumentList)} took longer than {Patience}.");
        }

        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', program.ArgumentList)} ended with {process.ExitCode}.");
    }

    private static string Own(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    [GeneratedRegex(@"First screen (?<page>\w+) after (?<after>\d+) ms, held (?<held>\d+) ms")]
    private static partial Regex FirstScreen();
}
