using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Every screen that a player meets, reached by pointer. tools/screens runs the walk in a window at each shape and in
/// each language, and keeps the pictures.
/// </summary>
[Collection(nameof(SDL))]
public sealed class ScreensTests
{
    /// <summary>Each shape by its folder's name: the window's size at the start, and the size it is then dragged to.</summary>
    private static readonly Dictionary<string, (int Width, int Height, (int, int)? Then)> Shapes = new()
    {
        ["1600x900"] = (1600, 900, null),
        ["540x960"] = (540, 960, null),
        ["resized-1600x686"] = (1600, 900, (1600, 686)),
    };

    /// <summary>The system cultures from which a fresh install takes each language.</summary>
    private static readonly Dictionary<string, string> Cultures = new() { ["en"] = "en-US", ["de"] = "de-DE", ["es"] = "es-ES" };

    [Fact]
    public void Every_screen_is_reached_without_an_error()
    {
        using var player = new ScenarioPlayer(1600, 900, Cultures["en"], desk: null, pictures: null);
        AssertAllReached(new Screens(player, "en").Walk());
    }

    /// <summary>
    /// In a window, at the shape that SCREENS_SHAPE names and in the language of SCREENS_LANGUAGE, with the pictures
    /// left in the folder SCREENS_FOLDER.
    /// </summary>
    [Fact(Explicit = true)]
    public void Every_screen_in_a_window()
    {
        var (width, height, then) = Shapes[Setting("SCREENS_SHAPE")];
        var language = Setting("SCREENS_LANGUAGE");
        var pictures = Directory.CreateDirectory(Setting("SCREENS_FOLDER"));
        Array.ForEach(pictures.GetFiles("*.png"), old => old.Delete());

        using var display = VirtualDisplay.StartForThisProcess();
        using var desk = new Desk(display);
        using var player = new ScenarioPlayer(width, height, Cultures[language], desk, pictures.FullName);
        try
        {
            AssertAllReached(new Screens(player, language, then).Walk());
        }
        catch
        {
            player.Screenshot("failure");
            throw;
        }
    }

    private static void AssertAllReached(List<string> reached) => Assert.True(
        reached.SequenceEqual(Screens.Names),
        $"Reached {string.Join(", ", reached)};\nexpected {string.Join(", ", Screens.Names)}.");

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) ?? throw new InvalidOperationException($"{name} is not set.");
}
