/*
 * Defines the command line and turns what was parsed into a LaunchOptions for the run callback.
 * Parsing checks the size and the choice of folder and records errors. Only invoking the parsed
 * command fills in the defaults and calls run, so parsing alone creates no scratch folder.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using Quillmar.Platform;

namespace Vesk.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">Null leaves the window's size to the game.</param>
/// <param name="QuitWhenReady">Closes the game once its first screen has opened, for checks and measurements.</param>
/// <param name="Level">A level to open in place of the first screen, for trying content; only builds with the
/// developer tools take it.</param>
/// <param name="Verbose">Writes the debug lines to the log too.</param>
internal sealed record LaunchOptions(
    string DataDirectory,
    (int Width, int Height)? Size,
    bool QuitWhenReady = false,
    string? Level = null,
    bool Verbose = false)
{
    private const int MaximumSide = 8192;

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; otherwise the result would
    /// be an empty string, and the data folder a relative "Vesk".
    /// </summary>
    public static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vesk");

    public static RootCommand CreateCommand(Action<LaunchOptions> run)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = $"The folder for saves, preferences and the log. [default: {DefaultDataDirectory}]",
            HelpName = "DIR",
        };
        // ParseSize takes the first token without checking that there is one, which the arity of
        // exactly one allows.
        var size = new Option<(int, int)?>("--size")
        {
            Description = "The window's size at the start, such as 540x960.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };

        var quitWhenReady = new Option<bool>("--quit-when-ready")
        {
            Description = "Close once the first screen has opened, and log how long that took.",
        };

        var verbose = new Option<bool>("--verbose")
        {
            Description = "Write the debug lines to the log too, such as each vibration that a phone would make.",
        };

        var level = new Option<string>("--level")
        {
            Description = "Open this level at once, such as Beach3, for trying it. Without --data-dir it plays on a "
                + "new scratch data folder; it never takes the usual one, and its wins count in no progress.",
            HelpName = "ID",
        };

        // A release build has no developer tools, and so no such option.
        var command = new RootCommand("Vesk, a hidden-object game.") { dataDirectory, size, quitWhenReady, verbose };
        var offersLevel = !Debug.Version.IsMaster;
        if (offersLevel)
            command.Add(level);
        command.Validators.Add(parsed =>
        {
            // Only a folder that was named can clash. With --level alone the value is null here,
            // and the action below picks a scratch folder.
            if (offersLevel && parsed.GetValue(level) is not null && parsed.GetValue(dataDirectory) is { } folder
                && IsUsual(folder))
                parsed.AddError($"--level wants a scratch data folder, not the usual '{folder}'.");
        });
        // A named folder wins. Without one, a level gets a scratch folder and a normal start the
        // default; ScratchFolder creates a directory, so it is called only in that case.
        command.SetAction(parsed => run(new LaunchOptions(
            parsed.GetValue(dataDirectory) ?? (LevelOf(parsed) is null ? DefaultDataDirectory : ScratchFolder()),
            parsed.GetValue(size),
            parsed.GetValue(quitWhenReady),
            LevelOf(parsed),
            parsed.GetValue(verbose))));
        return command;

        string? LevelOf(ParseResult parsed) => offersLevel ? parsed.GetValue(level) : null;
    }

    /// <summary>
    /// Full paths without a trailing separator let a relative path or "Vesk/" match the default
    /// too. Letter case counts only on Linux.
    /// </summary>
    private static bool IsUsual(string folder) => string.Equals(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)),
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(DefaultDataDirectory)),
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    /// <summary>Kept afterwards, for its log; its path is printed.</summary>
    private static string ScratchFolder()
    {
        var folder = Directory.CreateTempSubdirectory("vesk-level-").FullName;
        Console.WriteLine($"Vesk: trying the level on the scratch data folder {folder}");
        return folder;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // "540x960" gives (540, 960), while "540" or "1x2x3" does not split into two parts and
        // falls through to the error.
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
            return (width, height);

        // An absent option is null as well, so the error is what marks a bad value.
        argument.AddError($"--size takes WxH, each from {WindowOptions.MinimumSide} to {MaximumSide}, not '{text}'.");
        return null;

        // Both limits are included: 8192 passes and 8193 gives null, as does text that is no
        // number or overflows an int.
        static int? Side(string text) =>
            int.TryParse(text, out var side) && side is >= WindowOptions.MinimumSide and <= MaximumSide ? side : null;
    }
}
