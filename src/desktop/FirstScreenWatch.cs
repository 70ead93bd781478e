using System;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Desktop;

/// <summary>
/// Logs when the first screen after loading, the main page or a new player's first level, has been drawn for the
/// first time, and then closes the game. The line gives the time since the process started and the part of it that
/// the splash only held its logo.
/// </summary>
internal sealed class FirstScreenWatch : IDisposable
{
    public const string Opened = "[Desktop] First screen";

    private Type? _drawn;

    public FirstScreenWatch()
    {
        Application.BeforeRender += Look;
        GameLoop.FrameEnded += Report;
    }

    public void Dispose()
    {
        Application.BeforeRender -= Look;
        GameLoop.FrameEnded -= Report;
    }

    public static bool IsOpen([NotNullWhen(true)] Type? page) => page is not null && page != typeof(LoadingPage)
        && !PageManager.IsInTransition && LoadingTransition.Instance is null;

    // The frame that finds it open is the first to draw it, and its pictures may still have to go up to the graphics card.
    private void Look()
    {
        if (PageManager.TopContext?.ViewType is var page && IsOpen(page))
            _drawn ??= page;
    }

    private void Report()
    {
        if (_drawn is not { } page)
            return;

        using var process = Process.GetCurrentProcess();
        var since = Time.Clock.GetLocalNow().DateTime - process.StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Opened} {page.Name} after {since.TotalMilliseconds:0} ms, held {SplashScreen.HeldSeconds * 1000:0} ms."));
        Application.RequestQuit();
        Dispose();
    }
}
