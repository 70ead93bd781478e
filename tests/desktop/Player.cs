using System;
using System.Runtime.CompilerServices;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;

namespace Vesk.Tests;

/// <summary>Plays a game of this process in the real window, with real mouse and key events.</summary>
internal sealed record Player(Desk Desk, string Window, WindowLoop Loop, HeadlessGame Game)
{
    public bool HasFocus => Desk.Do("getwindowfocus").Trim() == Window;

    public static void Play(GameOptions options, Action<Player> test)
    {
        using var display = VirtualDisplay.StartForThisProcess();
        using var desk = new Desk(display);
        var (width, height) = (options.ScreenWidth, options.ScreenHeight);
        Headless.Run(options with { Facilities = () => OpenWindow(width, height) }, game =>
        {
            using var window = Application.GetFacility<GameWindow>();
            using var loop = new WindowLoop(window);
            var player = new Player(desk, desk.FindWindow(), loop, game);
            player.Until(() => player.HasFocus);
            test(player);
        });
    }

    /// <summary>Runs xdotool, with %w for the window.</summary>
    public void Do(string commands) => Desk.Do(commands.Replace("%w", Window));

    /// <summary>Alt+F4, which the window manager turns into a request to close the window.</summary>
    public void AskToClose()
    {
        // Now and then, on a busy machine, the window manager misses the keys soon after it has restored a window. A
        // second request to close does no harm, so they are pressed again every so many frames until one arrives.
        var frames = 0;
        Until(() =>
        {
            if (frames++ % 100 == 0)
                Do("key alt+F4");
            return Loop.IsCloseRequested;
        }, "a request to close");
    }

    public int PixelAt(int x, int y) => Desk.PixelAt(Window, x, y);

    /// <summary>Runs the window's loop once, and says whether it only waited, stepping and drawing nothing.</summary>
    public bool WaitsWithoutDrawing()
    {
        var frame = Time.Frame;
        Loop.RunFrame();
        return Time.Frame == frame;
    }

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        Patience.Until(() => condition() || RunFrame(), text);

    public static object[] OpenWindow(int width, int height)
    {
        var window = new GameWindow(new WindowOptions { Width = width, Height = height });
        return [window, new GlGraphics(window.Gl) { Window = window }];
    }

    private bool RunFrame()
    {
        Loop.RunFrame();
        return false;
    }
}
