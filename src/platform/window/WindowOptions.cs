using Quillmar.Engine;

namespace Quillmar.Platform;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    /// <summary>The player cannot make a window narrower or lower than this.</summary>
    public const int MinimumSide = 240;

    public string Title { get; init; } = "Vesk";

    /// <summary>In the desktop's units; a high-density display has more pixels than that.</summary>
    public int Width { get; init; } = 1280;

    /// <inheritdoc cref="Width"/>
    public int Height { get; init; } = 720;

    /// <summary>Scales the size up as the desktop scales its own windows, and down as far as it takes to fit.</summary>
    public bool FitToDisplay { get; init; }

    /// <summary>
    /// What the window shows from the moment it opens until the game draws its first frame, which may take a while
    /// to load; without it, the window is black until then.
    /// </summary>
    public Color? Background { get; init; }

    /// <summary>For drawing into textures only. It needs no display where the driver can do without.</summary>
    public bool Hidden { get; init; }
}
