namespace Quillmar.Platform;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vesk";

    /// <summary>In the desktop's units; a high-density display has more pixels than that.</summary>
    public int Width { get; init; } = 1280;

    /// <inheritdoc cref="Width"/>
    public int Height { get; init; } = 720;

    /// <summary>For drawing into textures only. It needs no display where the driver can do without.</summary>
    public bool Hidden { get; init; }
}
