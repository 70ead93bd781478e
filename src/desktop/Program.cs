/*
 * Parses the arguments, runs the game through the command's action, and turns expected failures
 * into one line on standard error and an exit code.
 */
using System;
using System.CommandLine;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.Desktop;

internal static class Program
{
    private const int CannotRun = 1;
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        var parsed = LaunchOptions.CreateCommand(DesktopGame.Run).Parse(args);
        if (parsed.Errors is [var error, ..])
            return Fail(BadUsage, $"{error.Message} See --help.");

        try
        {
            // The library's own handler would swallow exceptions before the catch below could
            // choose the exit code.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is PlatformException or ContentException)
        {
            return Fail(CannotRun, exception.Message);
        }
    }

    private static int Fail(int exitCode, string reason)
    {
        Console.Error.WriteLine($"Vesk: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
