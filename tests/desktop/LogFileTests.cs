/*
 * Writes through Log while a LogFile is open on the data folder, then reads the files it left.
 * Each LogFile is disposed or still open in a known order, because opening one moves the last
 * run's log aside.
 */
using System;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Desktop;
using Xunit;

namespace Vesk.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_keeps_the_previous_run_and_stays_bounded() => Headless.Run(_ =>
    {
        var folder = Application.DataDirectory;
        // Disposed before the next opens, so that the first run is complete when it becomes the
        // previous log.
        using (new LogFile(folder))
            Log.Info("First run");

        using var log = new LogFile(folder);
        Log.Info("Second run");
        Assert.EndsWith("First run\n", File.ReadAllText(Path.Combine(folder, "log.previous.txt")));

        // Fifty messages of a tenth of the limit come to five times the limit, so old lines must
        // go while the newest stays.
        for (var i = 0; i < 50; i++)
            Log.Info(new string('.', LogFile.MaximumBytes / 10) + i);
        Assert.EndsWith(".49\n", File.ReadAllText(Path.Combine(folder, "log.txt")));
        Assert.InRange(new DirectoryInfo(folder).GetFiles("log*").Sum(file => file.Length), 1, 2 * LogFile.MaximumBytes);
    });

    [Fact]
    public void A_log_that_cannot_be_written_is_told_once_on_standard_error_and_the_game_plays_on() => Headless.Run(_ =>
    {
        var folder = Application.DataDirectory;
        // A folder of that name keeps the log file from being opened.
        Directory.CreateDirectory(Path.Combine(folder, "log.txt"));
        var standardError = new StringWriter();
        using (new LogFile(folder, standardError))
        {
            Log.Info("First");
            Log.Warning("Second");
        }

        // Only the folder made above is there: it was not moved aside, and no other log took its
        // place.
        Assert.Equal([Path.Combine(folder, "log.txt")], Directory.GetFileSystemEntries(folder, "log*"));
        Assert.Single(standardError.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("log.txt", StringComparison.Ordinal));
    });

    /// <summary>
    /// Tags go but square brackets stay, and a &lt;br&gt; becomes a space, as in "5 in Beach".
    /// </summary>
    [Theory]
    [InlineData(false, "Info: [Tutorial] Runner started|Info: Found 3 of 5 in Beach")]
    [InlineData(true, "Debug: [Vibrator] 0, 40 ms|Info: [Tutorial] Runner started|Info: Found 3 of 5 in Beach")]
    public void Lines_lose_the_markup_of_texts_and_debug_lines_are_written_when_asked_for(bool verbose, string lines) =>
        Headless.Run(_ =>
        {
            var folder = Application.DataDirectory;
            using (new LogFile(folder, verbose))
            {
                Log.Debug("[Vibrator] 0, 40 ms");
                Log.Info("[Tutorial] <color=yellow><b>Runner started</b></color>");
                Log.Info("Found <b>3</b> of <size=1.2><c=gold>5</c></size><br>in Beach");
            }

            // The first 24 characters come before the level and are cut off.
            var written = File.ReadAllLines(Path.Combine(folder, "log.txt")).Select(line => line[24..]);
            Assert.Equal(lines, string.Join('|', written));
        });
}
