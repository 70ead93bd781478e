using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>Plays the shipped game from a fresh install, as a player would. Any logged error fails it.</summary>
/// <example>
/// <code>
/// Scenario.Run(player =>
/// {
///     player.OpenLevel("Beach", 1);
///     player.TapAnyItem();
///     player.KillAndRestart();
/// });
/// </code>
/// </example>
internal static class Scenario
{
    public static void Run(Action<ScenarioPlayer> play) => Run(1600, 900, play);

    public static void Run(
        int width, int height, Action<ScenarioPlayer> play, IReadOnlyDictionary<string, string>? content = null)
    {
        using var player = new ScenarioPlayer(width, height, desk: null, pictures: null, content);
        play(player);
    }

    /// <summary>
    /// With real mouse and key events. Screenshots go to <c>screenshots/</c> beside the tests. The test's class must
    /// be in the SDL collection.
    /// </summary>
    public static void RunInWindow(
        int width,
        int height,
        Action<ScenarioPlayer> play,
        IReadOnlyDictionary<string, string>? content = null,
        [CallerMemberName] string name = "")
    {
        var pictures = Directory.CreateDirectory(
            Path.Combine(AppContext.BaseDirectory, "screenshots", name, $"{width}x{height}"));
        Array.ForEach(pictures.GetFiles(), old => old.Delete());

        using var display = VirtualDisplay.StartForThisProcess();
        using var desk = new Desk(display);
        using var player = new ScenarioPlayer(width, height, desk, pictures.FullName, content);
        try
        {
            play(player);
        }
        catch
        {
            player.Screenshot("failure");
            throw;
        }
    }
}
