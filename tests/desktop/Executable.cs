using System;
using System.Diagnostics;
using System.IO;

namespace Vesk.Tests;

internal static class Executable
{
    /// <summary>How to start the real game, without sound and, until it is given one, without a display.</summary>
    public static ProcessStartInfo With(string dataDirectory, params string[] options) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Vesk.dll"), "--data-dir", dataDirectory, .. options])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["SDL_VIDEO_DRIVER"] = null,
                ["SDL_AUDIO_DRIVER"] = "none",
            },
        };
}
