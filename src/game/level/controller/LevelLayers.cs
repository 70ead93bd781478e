namespace Vesk.Core;

public static class LevelLayers
{
    /// <summary>The board, whose camera pans and zooms.</summary>
    public const int Location = 7;

    /// <summary>The level's page, over which found items fly.</summary>
    public const int Interface = 8;
}
