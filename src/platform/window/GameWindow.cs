using System;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>A native window whose OpenGL 3.3 core context is current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private SDL_GLContextState* _context;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        StartVideo(options);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        Handle = SDL_CreateWindow(
            options.Title,
            options.Width,
            options.Height,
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
        if (!options.Hidden)
            SDL_ShowWindow(Handle);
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

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        if (Handle is null)
            return;

        Gl.Dispose();
        Close();
    }

    private static void StartVideo(WindowOptions options)
    {
        // The process's signals belong to the runtime.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && !(options.Hidden && StartVideoWithoutDisplay()))
            throw NoDisplay();

        if (!options.Hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw NoDisplay();
        }

        static PlatformException NoDisplay() => new("There is no display to open a window on.");
    }

    private static bool StartVideoWithoutDisplay()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return started;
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
