using System;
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
    /// <summary>The journey and its pond, open from the start rather than after the thirteenth level.</summary>
    internal static readonly ContentEdit[] OpenJourney =
    [
        new("config/FeatureUnlockConfig.yaml", "[FeatureUnlockItemCollected Journey FeatureMap]", "[Initial]"),
        new("config/LocationsConfig.yaml", "[CompletedLevelsCount >= 13]", "[Initial]"),
    ];

    public static void Run(Action<ScenarioPlayer> play) => Run(1600, 900, play);

    /// <param name="edits">Changes to the shipped content.</param>
    public static void Run(int width, int height, Action<ScenarioPlayer> play, params ContentEdit[] edits)
    {
        using var player = new ScenarioPlayer(width, height, desk: null, pictures: null, edits);
        play(player);
    }

    /// <summary>As a player to whom the journey is open from the start.</summary>
    /// <param name="edits">More changes to the shipped content.</param>
    public static void RunOnJourney(Action<ScenarioPlayer> play, params ContentEdit[] edits)
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null, [.. OpenJourney, .. edits]);
        play(player);
    }

    /// <summary>
    /// With real mouse and key events. Screenshots go to <c>screenshots/</c> beside the tests. The test's class must
    /// be in the SDL collection.
    /// </summary>
    /// <param name="edits">More changes to the shipped content.</param>
    public static void RunInWindow(
        int width,
        int height,
        Action<ScenarioPlayer> play,
        bool onJourney = false,
        ContentEdit[]? edits = null,
        [CallerMemberName] string name = "")
    {
        var pictures = Directory.CreateDirectory(
            Path.Combine(AppContext.BaseDirectory, "screenshots", name, $"{width}x{height}"));
        Array.ForEach(pictures.GetFiles(), old => old.Delete());

        using var display = VirtualDisplay.StartForThisProcess();
        using var desk = new Desk(display);
        using var player = new ScenarioPlayer(
            width, height, desk, pictures.FullName, [.. onJourney ? OpenJourney : [], .. edits ?? []]);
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
