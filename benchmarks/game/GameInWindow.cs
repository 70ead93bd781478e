using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Tutorial;
using Vesk.UI;
using static SDL.SDL3;

namespace Vesk.Benchmarks;

/// <summary>
/// The shipped game in a real window, played by a player who has done the tutorials: the fullest level is opened,
/// panned, and searched; then levels change thirty times.
/// </summary>
internal static class GameInWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    private const int PanFrames = 900;
    private const int WarmUpFrames = 480;
    private const int CollectSeconds = 15;
    private const int LevelChanges = 30;
    private const int EarlyLevelChanges = 5;

    public static void Run(string dataDirectory)
    {
        using var window = new GameWindow(new WindowOptions { Width = Width, Height = Height });
        using var gl = new GlGraphics(window.Gl) { Window = window };
        var graphics = new TimedGraphics(gl);
        GameLoop.Start(new HostSetup
        {
            DataDirectory = dataDirectory,
            ScreenWidth = window.PixelSize.Width,
            ScreenHeight = window.PixelSize.Height,
            Seed = 1,
            Assemblies = GameLayers.Assemblies,
            FirstScene = "Splash",
            Facilities = [graphics, new SkiaGlyphSource()],
        });
        SDL_GL_SetSwapInterval(0);
        LearnTutorials();

        var frames = new Frames(window, graphics);
        frames.Until(() => Sight.IsMainPageOpen, "main page");
        CloseWindowsOverMainPage(frames);

        var levels = ClassicLevels();
        var fullest = levels.MaxBy(level => level.Items);
        Console.WriteLine($"level: {fullest.Level} ({fullest.Items} items)");
        Report.Line("level_load_ms", Open(frames, fullest));

        Pan(frames);
        Collect(frames);
        ChangeLevels(frames, levels);
    }

    /// <summary>Marks every tutorial done before the game reads the save, as for a player who has come this far.</summary>
    private static void LearnTutorials()
    {
        var tutorials = ContentLibrary.Load<TutorialConfig>("config/TutorialConfig");
        var learnt = new TutorialData
        {
            CurrentHardTutorialIndex = tutorials.HardRunners.Count,
            CompletedSoftTutorialIds = [.. tutorials.SoftRunners.Select(runner => runner.Id)],
        };
        Storage.Save(learnt, EncryptionUtilities.GetMD5Hash(nameof(TutorialData)));
    }

    private static List<(string Episode, string Level, int Items)> ClassicLevels()
    {
        var references = Service.Configs.Require<LevelsConfig>();
        return
        [
            .. from episode in Service.Configs.Require<EpisodesConfig>().FreeEpisodes
               from meta in episode.Value.LevelMetaConfigs
               let reference = references.GetLevelConfigReference(meta.ID)
               where reference is not null
               select (episode.Key, meta.ID, reference.Load<LevelConfig>().Targets.Sum(target => target.Amount)),
        ];
    }

    /// <summary>From the main page, as its card does. Returns the time it took, less the overlay's fade-in.</summary>
    private static double Open(Frames frames, (string Episode, string Level, int Items) level)
    {
        var start = Stopwatch.GetTimestamp();
        Service.Data.Game.OnLevelSelected(level.Episode, level.Level);
        PageManager.Open<CoreGamePage>();

        // The overlay fades in, the level loads behind it, and the overlay starts to fade out once it is ready.
        var (fadeStart, fade) = (0L, TimeSpan.Zero);
        frames.Until(() =>
        {
            if (LoadingTransition.Instance is not { } overlay)
                return fadeStart != 0;
            if (fadeStart == 0)
                fadeStart = Stopwatch.GetTimestamp();
            if (fade == TimeSpan.Zero && !overlay.FadeTween.IsPlaying)
                fade = Stopwatch.GetElapsedTime(fadeStart);
            return false;
        }, "level");
        var loaded = Stopwatch.GetElapsedTime(start) - fade;
        frames.Until(() => Sight.IsBoardFree, "board");
        return loaded.TotalMilliseconds;
    }

    /// <summary>One long drag about the middle of the window, the view following it to and fro.</summary>
    private static void Pan(Frames frames)
    {
        var middle = Screen.Size / 2;
        var reach = Screen.Size * new Vector2(0.3f, 0.25f);
        InputFeed.PointerDown(middle);
        frames.Step();

        // The first turns fill the lists and finish compiling; what is measured is the panning that follows.
        for (var i = 0; i < WarmUpFrames; i++)
            MoveAround(i);

        var cpu = new double[PanFrames];
        var drawCalls = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < PanFrames; i++)
        {
            MoveAround(WarmUpFrames + i);
            cpu[i] = frames.LastCpuMs;
            drawCalls = Math.Max(drawCalls, Drawing.LastFrame.DrawCalls);
        }

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        InputFeed.PointerUp(middle);
        frames.Step();

        Array.Sort(cpu);
        Report.Line("cpu_ms", cpu[PanFrames / 2]);
        Report.Line("draw_calls", drawCalls);
        Report.Line("bytes_per_frame", (double)bytes / PanFrames);
        Report.Line("fps", PanFrames / seconds);

        void MoveAround(int frame)
        {
            var turn = MathF.Tau * frame / 240;
            InputFeed.PointerMove(middle + reach * new Vector2(MathF.Sin(turn), MathF.Sin(2 * turn)));
            frames.Step();
        }
    }

    /// <summary>Clicks an item every third of a second, moving the view to one when none is in reach.</summary>
    private static void Collect(Frames frames)
    {
        // Every frame counts, the press and each step of a drag too; the engine's part of the slowest one as well:
        // the rest is the software renderer's. What the frames compile as they run is code not compiled ahead.
        var left = Sight.ItemsLeft;
        frames.ResetWorst();
        var compiled = frames.Compiled;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < CollectSeconds && Sight.ItemsLeft > 3)
        {
            if (Sight.IsBoardFree)
            {
                if (Sight.Items.Select(Sight.ClickPoint).FirstOrDefault(point => point is not null) is { } point)
                    frames.Click(point);
                else if (Sight.Items.MinBy(DistanceFromMiddle) is { } nearest)
                    Drag(frames, Sight.ScreenPoint(nearest));
            }
            else if (Sight.IsStill && Sight.TopWindow?.ViewType != typeof(CoreGamePage))
            {
                InputFeed.KeyDown(Key.Escape);
                InputFeed.KeyUp(Key.Escape);
            }

            frames.Step(20);
        }

        var found = left - Sight.ItemsLeft;
        Console.WriteLine($"items_found: {found}");
        Report.Line("worst_frame_ms", frames.Worst.Ms);
        Report.Line("worst_frame_cpu_ms", frames.Worst.CpuMs);
        Report.Line("worst_frame_cpu_on_core_ms", frames.WorstOnCoreMs);
        Report.Line("worst_frame_compiled_methods", frames.WorstCompiled);
        Report.Line("search_compiled_methods", frames.Compiled - compiled);
    }

    private static float DistanceFromMiddle(ItemView item) => Vector2.Distance(Sight.ScreenPoint(item), Screen.Size / 2);

    /// <summary>Brings a point of the screen a good way towards the middle.</summary>
    private static void Drag(Frames frames, Vector2 towards)
    {
        var middle = Screen.Size / 2;
        var pull = Vector2.Clamp(middle - towards, -Screen.Size * 0.3f, Screen.Size * 0.3f);
        InputFeed.PointerDown(middle - pull / 2);
        frames.Step();
        for (var i = 1; i <= 10; i++)
        {
            InputFeed.PointerMove(middle - pull / 2 + pull * i / 10);
            frames.Step();
        }

        InputFeed.PointerUp(middle + pull / 2);
        frames.Step();
    }

    /// <summary>Home and into the next level, by turns through every classic level, with the memory after 5 and 30.</summary>
    private static void ChangeLevels(Frames frames, List<(string Episode, string Level, int Items)> levels)
    {
        var loads = new List<double>();
        for (var change = 1; change <= LevelChanges; change++)
        {
            GoHome(frames);
            loads.Add(Open(frames, levels[change % levels.Count]));
            if (change == EarlyLevelChanges)
            {
                Report.Line("memory_mb", MemoryMb());
                Report.Line("memory_textures_mb", Drawing.LastFrame.TextureBytes / (1024.0 * 1024.0));
                Report.Line("memory_managed_mb", GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0));
            }
        }

        Report.Line($"memory_after_{LevelChanges}_mb", MemoryMb());
        loads.Sort();
        Report.Line("level_load_median_ms", loads[loads.Count / 2]);
    }

    private static void GoHome(Frames frames)
    {
        var home = PageManager.GetPage<CoreGamePage>()!.HomeButton;
        frames.Until(() => Sight.IsStill, "rest");
        if (Sight.ClickPoint(home) is { } point)
            frames.Click(point);
        else
            PageManager.CloseLast();
        frames.Until(() => Sight.IsMainPageOpen, "main page");
        CloseWindowsOverMainPage(frames);
    }

    /// <summary>Whatever greets the player on the main page goes with Escape, until nothing has come for a second.</summary>
    private static void CloseWindowsOverMainPage(Frames frames)
    {
        for (var quiet = 0; quiet < 60; quiet++)
        {
            frames.Step();
            if (!Sight.IsStill || Sight.TopWindow?.ViewType == typeof(MainPage))
                continue;

            quiet = 0;
            InputFeed.KeyDown(Key.Escape);
            InputFeed.KeyUp(Key.Escape);
            frames.Step(10);
        }
    }

    /// <summary>What the process holds in memory once the collector has taken what it can.</summary>
    private static double MemoryMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
