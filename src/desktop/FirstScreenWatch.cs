using System;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Desktop;

/// <summary>
/// Logs when the first screen after loading has opened, the main page or a new player's first level, and then closes
/// the game. The line gives the time since the process started and the part of it that the splash only held its logo.
/// </summary>
internal sealed class FirstScreenWatch : IDisposable
{
    public const string Opened = "[Desktop] First screen";

    public FirstScreenWatch() => Application.BeforeRender += Look;

    public void Dispose() => Application.BeforeRender -= Look;

    public static bool IsOpen([NotNullWhen(true)] Type? page) => page is not null && page != typeof(LoadingPage)
        && !PageManager.IsInTransition && LoadingTransition.Instance is null;

    private void Look()
    {
        var page = PageManager.TopContext?.ViewType;
        if (!IsOpen(page))
            return;

        using var process = Process.GetCurrentProcess();
        var since = Time.Clock.GetLocalNow().DateTime - process.StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Opened} {page.Name} after {since.TotalMilliseconds:0} ms, held {SplashScreen.HeldSeconds * 1000:0} ms."));
        Application.RequestQuit();
        Dispose();
    }
}
