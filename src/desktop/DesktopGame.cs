using System;
using System.Linq;
using System.Security.Cryptography;
using Quillmar.Engine;
using Quillmar.Platform;
using Vesk.Debug;

namespace Vesk.Desktop;

/// <summary>Puts the game together from the desktop's parts and runs it until it is closed.</summary>
internal static class DesktopGame
{
    /// <summary>
    /// The splash's own sky, which the window shows from the moment it opens: the splash's first frame waits for its
    /// content, and until then the window would be black.
    /// </summary>
    public static readonly Color SplashBackground = new(0x45 / 255f, 0xB5 / 255f, 0xEA / 255f);

    public static void Run(LaunchOptions options)
    {
        using var signals = new StopSignals();
        using var folder = new DataFolder(options.DataDirectory);
        using var log = new LogFile(folder.FullPath, options.Verbose);
        try
        {
            Play(options, folder, signals);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            throw;
        }
    }

    private static void Play(LaunchOptions options, DataFolder folder, StopSignals signals)
    {
        // The game's code is looked through, and what the last start read is read again, while the window opens.
        GameLoop.Prepare(() => GameLayers.Assemblies, () => StartReads.Listed(folder.FullPath));
        using var reads = new StartReads(folder.FullPath);
        using var window = new GameWindow(WindowFor(options));
        using var graphics = new GlGraphics(window.Gl) { Window = window };
        using var audio = AudioDevice.TryOpen();
        using var loop = new WindowLoop(window);
        using var network = new SystemNetworkStatus();
        var trial = options.Level is { } level ? new LevelTrial(level) : null;
        object?[] facilities = [graphics, audio, new SkiaGlyphSource(), new SystemBrowser(), network, trial];
        var setup = new HostSetup
        {
            DataDirectory = folder.FullPath,
            ScreenWidth = window.PixelSize.Width,
            ScreenHeight = window.PixelSize.Height,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Assemblies = GameLayers.Assemblies,
            FirstScene = "Splash",
            Facilities = [.. facilities.OfType<object>()],
        };

        Log.Info($"[Desktop] Version {setup.Version}, {setup.ScreenWidth}x{setup.ScreenHeight}, seed {setup.Seed}.");
        GameLoop.Start(setup);
        using var watch = options.QuitWhenReady ? new FirstScreenWatch() : null;
        window.SetIcon(ContentLibrary.Borrow<Sprite>("art/icon/vesk"));
        loop.Run(signals.Token);
        Log.Info("[Desktop] Closed.");
    }

    internal static WindowOptions WindowFor(LaunchOptions options) => options.Size is var (width, height)
        ? new WindowOptions { Width = width, Height = height, Background = SplashBackground }
        : new WindowOptions { FitToDisplay = true, Background = SplashBackground };
}
