using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>Runs a started <see cref="GameLoop"/> in a window: events in, one step, picture out, sleep.</summary>
public sealed unsafe class WindowLoop : IDisposable
{
    private const int MinimizedWaitMilliseconds = 100;

    /// <summary>How often a still screen looks for work that arrives without an event, such as a posted action.</summary>
    private const int StillWaitMilliseconds = 250;

    /// <summary>Frames drawn after an event, or once the screen stands still, before the loop may only wait.</summary>
    private const int SettlingFrames = 2;

    /// <summary>
    /// How long tweens are drawn on a screen that stands still: enough for an overlay to fade, but a tween that plays
    /// on, like a pulsing icon of a page beneath, is not worth a busy processor.
    /// </summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private readonly GameWindow _window;
    private readonly InputTranslator _input = new();
    private readonly FramePacer _pacer = new();
    private GCHandle<WindowLoop> _self;
    private bool _isMinimized;
    private bool _isTakingEvents;
    private bool _syncsToDisplay;
    private bool _keepsAwake;
    private bool _takesText;
    private int _settledFrames;
    private TimeSpan? _stillSince;

    public WindowLoop(GameWindow window)
    {
        _window = window;
        _self = new GCHandle<WindowLoop>(this);
        SDL_AddEventWatch(&OnEventQueued, GCHandle<WindowLoop>.ToIntPtr(_self));
        ReportSize();
    }

    public bool IsCloseRequested { get; private set; }

    /// <summary>Runs frames until the window is closed or the token is cancelled; then pauses and quits.</summary>
    public void Run(CancellationToken stop = default)
    {
        while (!IsCloseRequested && !Application.IsQuitRequested && !stop.IsCancellationRequested)
            RunFrame();
        GameLoop.Quit();
    }

    /// <summary>
    /// One frame, kept to the target frame rate. A minimised game only waits for events, and so does a settled one,
    /// which would only draw the same picture again.
    /// </summary>
    public void RunFrame()
    {
        if (TakeEvents())
            (_settledFrames, _stillSince) = (0, null);
        if (IsCloseRequested)
            return;

        if (WaitsForEvents())
        {
            _window.ShowWaitingFrame();
            SDL_WaitEventTimeout(null, StillWaitMilliseconds);
            return;
        }

        if (_isMinimized)
        {
            // One last frame tells the game that it is paused; after that its time stands still.
            if (!Application.IsPaused)
                GameLoop.Step();
            _window.ShowWaitingFrame();
            SDL_WaitEventTimeout(null, MinimizedWaitMilliseconds);
            return;
        }

        StepAndHandOver();
        _settledFrames++;
        if (_pacer.SleepAfterFrame(Now, Application.TargetFrameRate, _window.RefreshRate) <= TimeSpan.Zero)
            return;

        // With time to spare the frame is shown now, rather than as the next one begins to draw.
        _window.ShowWaitingFrame();
        var sleep = _pacer.SleepLeft(Now);
        if (sleep > TimeSpan.Zero)
            SDL_DelayNS((ulong)sleep.TotalNanoseconds);
    }

    private static TimeSpan Now => TimeSpan.FromMicroseconds((long)(SDL_GetTicksNS() / 1000));

    public void Dispose()
    {
        SDL_RemoveEventWatch(&OnEventQueued, GCHandle<WindowLoop>.ToIntPtr(_self));
        _self.Dispose();
    }

    // Windows and macOS do not return from event handling while an edge is dragged; they ask for pictures from inside it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEventQueued(nint self, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == 1)
            Log.Guard(GCHandle<WindowLoop>.FromIntPtr(self).Target, static loop => loop.RedrawWhileResizing());
        return true;
    }

    private void RedrawWhileResizing()
    {
        if (!_isTakingEvents || _isMinimized)
            return;

        _isTakingEvents = false;
        ReportSize();
        StepAndHandOver();
        _window.ShowWaitingFrame();
        _isTakingEvents = true;
    }

    /// <summary>Whether another frame would only draw the same picture, until an event arrives.</summary>
    private bool WaitsForEvents()
    {
        if (!Screen.StandsStill || GameLoop.HasPostedWork)
        {
            (_settledFrames, _stillSince) = (0, null);
            return false;
        }

        var now = Now;
        _stillSince ??= now;
        return _settledFrames >= SettlingFrames && (!GameLoop.IsAnimating || now - _stillSince >= SettlingTime);
    }

    /// <returns>Whether there were any.</returns>
    private bool TakeEvents()
    {
        _isTakingEvents = true;
        var any = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            any = true;
            _input.Translate(e);
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    IsCloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    ReportSize();
                    break;
            }
        }

        _isTakingEvents = false;
        if (Changed(ref _isMinimized, (SDL_GetWindowFlags(_window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0))
            GameLoop.ReportBackground(_isMinimized);
        return any;
    }

    private void ReportSize()
    {
        var (size, pixels) = (_window.Size, _window.PixelSize);
        GameLoop.ReportScreenSize(pixels.Width, pixels.Height);
        _input.WindowSize = Vector2.Max(Vector2.One, new Vector2(size.Width, size.Height));
        _input.PixelSize = new Vector2(pixels.Width, pixels.Height);
    }

    private void StepAndHandOver()
    {
        GameLoop.Step();
        if (Changed(ref _syncsToDisplay, Application.TargetFrameRate > 0))
            SDL_GL_SetSwapInterval(_syncsToDisplay ? 1 : 0);
        if (Changed(ref _keepsAwake, Screen.KeepAwake))
            _ = _keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        if (Changed(ref _takesText, Input.WantsText))
            _ = _takesText ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);
        _window.HandOver();
    }

    private static bool Changed(ref bool known, bool current)
    {
        var changed = known != current;
        known = current;
        return changed;
    }
}
