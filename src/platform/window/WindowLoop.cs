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

    private readonly GameWindow _window;
    private readonly InputTranslator _input = new();
    private readonly FramePacer _pacer = new();
    private GCHandle<WindowLoop> _self;
    private bool _isMinimized;
    private bool _isTakingEvents;
    private bool _syncsToDisplay;
    private bool _keepsAwake;
    private bool _takesText;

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

    /// <summary>One frame, kept to the target frame rate. A minimised game only waits for events.</summary>
    public void RunFrame()
    {
        TakeEvents();
        if (IsCloseRequested)
            return;

        if (_isMinimized)
        {
            // One last frame tells the game that it is paused; after that its time stands still.
            if (!Application.IsPaused)
                GameLoop.Step();
            SDL_WaitEventTimeout(null, MinimizedWaitMilliseconds);
            return;
        }

        StepAndPresent();
        var now = TimeSpan.FromMicroseconds((long)(SDL_GetTicksNS() / 1000));
        var sleep = _pacer.SleepAfterFrame(now, Application.TargetFrameRate, _window.RefreshRate);
        if (sleep > TimeSpan.Zero)
            SDL_DelayNS((ulong)sleep.TotalNanoseconds);
    }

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
        StepAndPresent();
        _isTakingEvents = true;
    }

    private void TakeEvents()
    {
        _isTakingEvents = true;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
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
    }

    private void ReportSize()
    {
        var (size, pixels) = (_window.Size, _window.PixelSize);
        GameLoop.ReportScreenSize(pixels.Width, pixels.Height);
        _input.WindowSize = Vector2.Max(Vector2.One, new Vector2(size.Width, size.Height));
        _input.PixelSize = new Vector2(pixels.Width, pixels.Height);
    }

    private void StepAndPresent()
    {
        GameLoop.Step();
        if (Changed(ref _syncsToDisplay, Application.TargetFrameRate > 0))
            SDL_GL_SetSwapInterval(_syncsToDisplay ? 1 : 0);
        if (Changed(ref _keepsAwake, Screen.KeepAwake))
            _ = _keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        if (Changed(ref _takesText, Input.WantsText))
            _ = _takesText ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);
        _window.Present();
    }

    private static bool Changed(ref bool known, bool current)
    {
        var changed = known != current;
        known = current;
        return changed;
    }
}
