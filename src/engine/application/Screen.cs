using System.Numerics;

namespace Quillmar.Engine;

/// <summary>The drawable area in pixels, with y upwards from its lower-left corner. Constant within a frame.</summary>
public static class Screen
{
    private static (int Width, int Height) _reported = (1, 1);

    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing of the system covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Asks the host to keep the display from going to sleep.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>
    /// Tells the host that what is shown changes only when the player or the window does something, as on a screen
    /// that waits to be closed. Once nothing moves any more, the host then draws again only after an event.
    /// </summary>
    public static bool StandsStill { get; set; }

    /// <summary>A minimised window reports no area; the last size is kept.</summary>
    internal static void Report(int width, int height)
    {
        if (width > 0 && height > 0)
            _reported = (width, height);
    }

    internal static void Latch() => (Width, Height) = _reported;
}
