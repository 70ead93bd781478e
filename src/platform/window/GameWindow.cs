using System;
using Quillmar.Engine;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>A native window whose OpenGL 3.3 core context is current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float LargestShareOfDisplay = 0.9f;

    private SDL_GLContextState* _context;

    /// <summary>Handed over and not yet shown.</summary>
    private bool _isFrameWaiting;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        StartVideo(options);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var scale = options.FitToDisplay ? ScaleToFitDisplay(options) : 1;
        Handle = SDL_CreateWindow(
            options.Title,
            (int)(options.Width * scale),
            (int)(options.Height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN |
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            var reason = SDL_GetError();
            Close();
            throw new PlatformException($"OpenGL 3.3 is needed, and the graphics driver does not offer it ({reason}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(0);
        if (options.Hidden)
            return;

        SDL_SetWindowMinimumSize(Handle, WindowOptions.MinimumSide, WindowOptions.MinimumSide);
        SDL_ShowWindow(Handle);
        if (options.Background is { } background)
            Fill(background);
    }

    /// <summary>The window's own framebuffer has 24 bits of depth and 8 of stencil.</summary>
    public GL Gl { get; }

    /// <summary>The drawable area in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; private set; }

    /// <summary>The same area in the units of mouse events.</summary>
    internal (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Of the display that the window is on; 0 if unknown.</summary>
    internal float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    private void Fill(Color color)
    {
        Gl.ClearColor(color.R, color.G, color.B, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        Present();
    }

    /// <summary>
    /// A second context that shares textures with the window's, for another thread to make current. The window's own
    /// stays current here.
    /// </summary>
    internal SDL_GLContextState* CreateSharedContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var shared = SDL_GL_CreateContext(Handle);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(Handle, _context);
        return shared is not null
            ? shared
            : throw new PlatformException($"No second OpenGL context could be made ({SDL_GetError()}).");
    }

    /// <summary>On the calling thread; null makes none current. False if it could not be.</summary>
    internal bool MakeCurrent(SDL_GLContextState* context) => SDL_GL_MakeCurrent(Handle, context);

    internal static void DestroyContext(SDL_GLContextState* context) => SDL_GL_DestroyContext(context);

    /// <summary>Shows what has been drawn, once the graphics card has finished it.</summary>
    public void Present()
    {
        _isFrameWaiting = false;
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>
    /// Hands what has been drawn to the graphics card without waiting for it to be finished, to be shown by
    /// <see cref="ShowWaitingFrame"/>: at the latest as the next frame begins to draw, which <see cref="GlGraphics"/>
    /// sees to, so that the game works out that frame meanwhile. A software renderer draws on other threads of the
    /// processor until the picture is shown, and the game's own work would otherwise wait for it, and it for that.
    /// </summary>
    public void HandOver()
    {
        Gl.Flush();
        _isFrameWaiting = true;
    }

    /// <summary>Shows a frame that was handed over, if one waits.</summary>
    public void ShowWaitingFrame()
    {
        if (_isFrameWaiting)
            Present();
    }

    public void SetIcon(Sprite icon)
    {
        // Textures are premultiplied, and SDL wants straight alpha.
        var (texture, region) = (icon.Texture, icon.Region);
        var layout = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var page = SKImage.FromPixelCopy(layout, texture.ReadPixels());
        using var bitmap = new SKBitmap(region.Width, region.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        page.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, region.Left, region.Top);

        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        if (Handle is null)
            return;

        Gl.Dispose();
        Close();
    }

    private static void StartVideo(WindowOptions options)
    {
        // Wayland cannot be reached without these, and its library prints an error of its own when it tries.
        if (OperatingSystem.IsLinux() && IsUnset("XDG_RUNTIME_DIR") && IsUnset("WAYLAND_DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!Sdl.Start(SDL_InitFlags.SDL_INIT_VIDEO) && !(options.Hidden && StartVideoWithoutDisplay()))
            throw NoDisplay();

        if (!options.Hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw NoDisplay();
        }

        static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

        static PlatformException NoDisplay() => new("There is no display to open a window on.");
    }

    private static bool StartVideoWithoutDisplay()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        var started = Sdl.Start(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return started;
    }

    private static float ScaleToFitDisplay(WindowOptions options)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return scale;

        var filling = Math.Min((float)usable.w / options.Width, (float)usable.h / options.Height);
        return Math.Min(scale, LargestShareOfDisplay * filling);
    }

    private void Close()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        _context = null;
        Handle = null;
    }
}
