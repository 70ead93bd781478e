/*
 * Asks the system through SDL to open a page, and logs a warning if SDL reports failure.
 */
using System;
using Quillmar.Engine;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>The player's own web browser.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"[Links] The browser cannot be opened: {SDL_GetError()}");
    }
}
