using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vesk.Benchmarks;

/// <summary>
/// The whole game: its fullest level played in a window, then the executable started on the same saves, from its
/// process's start to the main page, less the time for which the splash only holds its logo, and from its start to
/// the first picture in its window that is not blank, as read back from the display.
/// </summary>
internal static partial class GameBenchmark
{
    public const string InWindow = "game-in-window";

    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static void Run(string dataDirectory)
    {
        // As the game ships: published, and so compiled ahead of time.
        var published = Path.Combine(dataDirectory, "published");
        var saves = Directory.CreateDirectory(Path.Combine(dataDirectory, "data")).FullName;
        RunToEnd(new ProcessStartInfo(
            "dotnet",
            ["publish", Path.Combine(RepositoryRoot, "benchmarks"), "-c", "Release", "-o", published, "-v", "quiet"]));

        using var display = XDisplay.Find();
        Console.WriteLine($"load_average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        RunToEnd(display.Prepare(new ProcessStartInfo(Path.Combine(published, "Vesk.Benchmarks"), [InWindow, saves])));

        var game = Path.Combine(published, "Vesk");
        using var picture = new FirstPicture(display.Name);
        var starts = Enumerable.Range(0, Starts).Select(_ => StartUp(display, picture, game, saves)).ToArray();
        var startups = starts.Select(start => start.Startup).Order().ToArray();
        Report.Line("startup_ms", startups[Starts / 2]);
        Report.Line("startup_first_ms", startups.Min());
        Report.Line("first_frame_ms", starts.Select(start => start.FirstFrame).Order().ElementAt(Starts / 2));
        Report.Line("first_frame_worst_ms", starts.Max(start => start.FirstFrame));
        Report.Line("first_drawn_frame_ms", starts.Select(start => start.FirstDrawn).Order().ElementAt(Starts / 2));
        Console.WriteLine($"load_average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    }

    /// <returns>
    /// With the first picture that is not black, which may be the window's plain colour before the splash is drawn,
    /// and the first that is not one flat colour.
    /// </returns>
    private static (double Startup, double FirstFrame, double FirstDrawn) StartUp(
        XDisplay display, FirstPicture picture, string game, string dataDirectory)
    {
        var program = display.Prepare(new ProcessStartInfo(
            game,
            ["--data-dir", dataDirectory, "--size", $"{GameInWindow.Width}x{GameInWindow.Height}", "--quit-when-ready"]));
        var started = Stopwatch.GetTimestamp();
        var (firstFrame, firstDrawn) = RunToEnd(program, process => picture.Watch(process, started));
        if (firstFrame is null || firstDrawn is null)
            throw new InvalidOperationException("The game's window never showed the splash.");

        var log = File.ReadAllText(Path.Combine(dataDirectory, "log.txt"));
        var opened = FirstScreen().Match(log);
        if (!opened.Success || opened.Groups["page"].Value != "MainPage")
            throw new InvalidOperationException($"The game did not open the main page:\n{log}");

        return (Number(opened.Groups["after"]) - Number(opened.Groups["held"]), firstFrame.Value.TotalMilliseconds,
            firstDrawn.Value.TotalMilliseconds);

        static double Number(Group digits) => double.Parse(digits.Value, CultureInfo.InvariantCulture);
    }

    private static void RunToEnd(ProcessStartInfo program) => RunToEnd<object?>(program, _ => null);

    /// <returns>What <paramref name="watch"/> saw of the process while it ran.</returns>
    private static T RunToEnd<T>(ProcessStartInfo program, Func<Process, T> watch)
    {
        using var process = Process.Start(program)!;
        var seen = watch(process);
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', program.ArgumentList)} took longer than {Patience}.");
        }

        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', program.ArgumentList)} ended with {process.ExitCode}.");
        return seen;
    }

    private static string RepositoryRoot => typeof(GameBenchmark).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(RepositoryRoot)).Value!;

    [GeneratedRegex(@"First screen (?<page>\w+) after (?<after>\d+) ms, held (?<held>\d+) ms")]
    private static partial Regex FirstScreen();
}
