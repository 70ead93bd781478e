using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using Quillmar.Platform;

namespace Vesk.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">Null leaves the window's size to the game.</param>
/// <param name="QuitWhenReady">Closes the game once its first screen has opened, for checks and measurements.</param>
internal sealed record LaunchOptions(string DataDirectory, (int Width, int Height)? Size, bool QuitWhenReady = false)
{
    private const int MaximumSide = 8192;

    private static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vesk");

    public static RootCommand CreateCommand(Action<LaunchOptions> run)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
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

        var command = new RootCommand("Vesk, a hidden-object game.") { dataDirectory, size, quitWhenReady };
        command.SetAction(parsed => run(new LaunchOptions(
            parsed.GetRequiredValue(dataDirectory), parsed.GetValue(size), parsed.GetValue(quitWhenReady))));
        return command;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
            return (width, height);

        argument.AddError($"--size takes WxH, each from {WindowOptions.MinimumSide} to {MaximumSide}, not '{text}'.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, out var side) && side is >= WindowOptions.MinimumSide and <= MaximumSide ? side : null;
    }
}
