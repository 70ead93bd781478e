/*
 * Starts the built game as a process of its own and judges it by its exit code, its standard
 * error, its log and the pixels of its window. Each test has its own data folder, which Vesk
 * passes to the game, so starts within a test share saves, log and list while tests do not touch
 * each other. AssertRefuses checks the starts that must fail. One test runs the game inside this
 * process instead, since it has to count frames.
 */
using System;
using System.Diagnostics;
using System.IO;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Data;
using Vesk.Debug;
using Vesk.Desktop;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

/// <summary>The game as a player starts it, on a machine without sound.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void It_fills_its_window_with_the_hub_keeps_a_second_copy_out_and_closes_on_a_signal()
    {
        // A fresh install opens the first level for its tutorial; one who has played it comes back to the hub.
        Headless.Run(new GameOptions { DataDirectory = _data.Path }, _ => Storage.Save(
            new TutorialData { CurrentHardTutorialIndex = 1 }, EncryptionUtilities.GetMD5Hash(nameof(TutorialData))));

        // These are disposed in reverse order, so the display outlives the desk and the game that
        // draw on it.
        using var display = VirtualDisplay.Start();
        using var desk = new Desk(display);
        using var game = display.Launch(Vesk("--size", "360x840"));
        try
        {
            var window = desk.FindWindow();
            Assert.Contains("360x840", desk.Do($"getwindowgeometry {window}"));
            // The window appears before the hub does, so the pixels are polled until the hub fills
            // it.
            Patience.Until(() => IsFilled(window, 360, 840));
            desk.Do($"windowmove {window} 40 40 windowsize {window} 1680 720");
            Patience.Until(() => IsFilled(window, 1680, 720));

            // The second copy gets the same data folder while the first still runs, and that makes
            // it refuse.
            AssertRefuses(display.Launch(Vesk()), 1, "already running");
            game.Terminate();
            Assert.True(game.WaitForExit(Patience.Limit));
        }
        finally
        {
            // Disposing a Process does not end it, so a game left over from a failed assertion has
            // to be killed here.
            game.Kill();
        }

        // The log is read only after the game has exited, so its closing line must already be
        // there.
        var log = File.ReadAllText(Path.Combine(_data.Path, "log.txt"));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Error:", log);
        Assert.Contains("without sound", log);
        Assert.EndsWith("Closed.\n", log);

        // The hub, and no screen before it, has sky in one corner and grass in the opposite one.
        bool IsFilled(string window, int width, int height) =>
            (desk.PixelAt(window, 2, 2) & 0xFF) > 0xE0 && desk.PixelAt(window, width - 2, height - 2) == 0x79C652;
    }

    // What a start read before its first screen is read ahead by the next; a list that is stale, names files outside
    // the content or cannot be read at all only goes unused.
    [Fact]
    public void A_start_leaves_what_it_read_for_the_next_which_starts_on_any_list()
    {
        Headless.Run(new GameOptions { DataDirectory = _data.Path }, _ => Storage.Save(
            new TutorialData { CurrentHardTutorialIndex = 1 }, EncryptionUtilities.GetMD5Hash(nameof(TutorialData))));
        var list = Path.Combine(_data.Path, "read-at-start.txt");
        using var display = VirtualDisplay.Start();

        // The first start finds no list and has to write one; the reads below rely on that.
        StartToTheHub();
        var read = File.ReadAllLines(list);
        Assert.Equal("scenes/Splash.yaml", read[0]);
        Assert.Contains("scenes/Main.yaml", read);

        // In order: a missing file, a path out of the content, a good entry, an empty line and a
        // duplicate.
        File.WriteAllLines(list, ["gone.yaml", "../../saves/lock.yaml", "scenes/Main.yaml", "", "scenes/Main.yaml"]);
        StartToTheHub();
        var again = File.ReadAllLines(list);
        // The list was written anew from what this start read, and not merely added to.
        Assert.Equal("scenes/Splash.yaml", again[0]);
        Assert.DoesNotContain("gone.yaml", again);

        // A folder in the list's place can be neither read nor written as a file, and the start
        // must still succeed.
        File.Delete(list);
        Directory.CreateDirectory(list);
        StartToTheHub();

        void StartToTheHub()
        {
            using var game = display.Launch(Vesk("--size", "360x840", "--quit-when-ready"));
            if (!game.WaitForExit(Patience.Limit))
                game.Kill();
            // Each start begins a new log, so these lines belong to this run alone.
            var log = File.ReadAllText(Path.Combine(_data.Path, "log.txt"));
            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain("Error:", log);
            Assert.Contains("First screen MainPage", log);
        }
    }

    [Fact]
    public void The_first_screen_is_told_once_its_first_frame_has_been_drawn() =>
        Headless.Run(new GameOptions { Facilities = () => [new RecordingGraphics()] }, game =>
        {
            var graphics = Application.GetFacility<RecordingGraphics>();
            using var watch = new FirstScreenWatch();
            var (openIn, toldIn) = (0, 0);
            // Before a render the coming frame is not yet counted, hence the + 1: with 41 frames
            // drawn, the page first shows in frame 42. Once set, openIn is kept.
            Application.BeforeRender += () =>
                openIn = openIn == 0 && FirstScreenWatch.IsOpen(PageManager.TopContext?.ViewType) ? graphics.Frames + 1 : openIn;
            Log.Written += entry => toldIn = entry.Message.StartsWith(FirstScreenWatch.Opened, StringComparison.Ordinal)
                ? graphics.Frames
                : toldIn;

            LevelTrial.LeaveOutTutorials();
            Scenes.Active = Scenes.Load("Main");
            PageManager.Open<LoadingPage>();
            game.StepUntil(() => Application.IsQuitRequested);

            // Without this, two zeros would pass as equal though no screen had opened or been
            // told.
            Assert.NotEqual(0, openIn);
            Assert.Equal(openIn, toldIn);
        });

    /// <summary>
    /// Exit code 2 stands for options that cannot be used and 1 for a game that cannot run. The
    /// last row has good options and fails only because Executable takes the display variables
    /// away.
    /// </summary>
    [Theory]
    [InlineData("--size 540", 2, "--size takes WxH")]
    [InlineData("--size 0x960", 2, "--size takes WxH")]
    [InlineData("--size", 2, "--size")]
    [InlineData("--fast", 2, "--fast")]
    [InlineData("--size 540x960", 1, "no display")]
    public void Bad_options_and_a_missing_display_are_explained(string options, int exitCode, string reason) =>
        AssertRefuses(Process.Start(Vesk(options.Split(' ')))!, exitCode, reason);

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_explained()
    {
        // The game needs a folder of this name, and a file there keeps it from being made.
        _data.Write("saves", "A file is in the way.");
        AssertRefuses(Process.Start(Vesk())!, 1, "cannot be written");
    }

    [Fact]
    public void A_level_to_try_is_refused_the_usual_data_folder()
    {
        // With XDG_DATA_HOME set to the parent, this path is the usual data folder, though it is
        // also named outright.
        var start = Executable.With(Path.Combine(_data.Path, "Vesk"), "--level", "Beach3");
        start.Environment["XDG_DATA_HOME"] = _data.Path;
        AssertRefuses(Process.Start(start)!, 2, "--level wants a scratch data folder");
        // The refusal has to come before anything is written.
        Assert.False(Directory.Exists(Path.Combine(_data.Path, "Vesk")));
    }

    [Fact]
    public void An_old_graphics_driver_is_explained()
    {
        using var display = VirtualDisplay.Start();
        var start = Vesk();
        // Mesa then reports OpenGL 2.1, whatever the machine can do.
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        AssertRefuses(display.Launch(start), 1, "OpenGL 3.3");
    }

    /// <summary>
    /// Takes over the process and disposes it. Standard error must hold exactly one line, so a
    /// stack trace beside the reason fails the test.
    /// </summary>
    private static void AssertRefuses(Process game, int exitCode, string reason)
    {
        using (game)
        {
            if (!game.WaitForExit(Patience.Limit))
                game.Kill();
            Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
            Assert.Equal(exitCode, game.ExitCode);
        }
    }

    private ProcessStartInfo Vesk(params string[] options) => Executable.With(_data.Path, options);
}
