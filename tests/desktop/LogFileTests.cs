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
        using (new LogFile(folder))
            Log.Info("First run");

        using var log = new LogFile(folder);
        Log.Info("Second run");
        Assert.EndsWith("First run\n", File.ReadAllText(Path.Combine(folder, "log.previous.txt")));

        for (var i = 0; i < 50; i++)
            Log.Info(new string('.', LogFile.MaximumBytes / 10) + i);
        Assert.EndsWith(".49\n", File.ReadAllText(Path.Combine(folder, "log.txt")));
        Assert.InRange(new DirectoryInfo(folder).GetFiles("log*").Sum(file => file.Length), 1, 2 * LogFile.MaximumBytes);
    });
}
