using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

internal static class Sdl
{
    /// <summary>Starts one of SDL's subsystems with the settings that must precede the first.</summary>
    public static bool Start(SDL_InitFlags subsystem)
    {
        // The process's signals belong to the runtime.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Vesk");

        // The engine makes mouse and touch stand for each other; SDL doing so too would double every press.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // A press counts even if it brings the window to the front, and is followed beyond the window's edge.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        X11ClickFilter.Install();

        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        return SDL_InitSubSystem(subsystem);
    }
}
