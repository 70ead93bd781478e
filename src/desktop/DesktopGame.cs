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
    public static void Run(LaunchOptions options)
    {
        using var signals = new StopSignals();
        using var folder = new DataFolder(options.DataDirectory);
        using var log = new LogFile(folder.FullPath);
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
        using var window = new GameWindow(WindowFor(options));
        using var graphics = new GlGraphics(window.Gl);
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

    private static WindowOptions WindowFor(LaunchOptions options) => options.Size is var (width, height)
        ? new WindowOptions { Width = width, Height = height }
        : new WindowOptions { FitToDisplay = true };
}
