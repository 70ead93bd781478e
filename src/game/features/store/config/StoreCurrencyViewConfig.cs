using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>How a pack looks. One without this shows the icon of its resource.</summary>
[Authored]
public sealed class StoreCurrencyViewConfig
{
    public AssetReference PreviewSpriteReference { get; } = new("");

    public AssetReference HighlightVfx { get; } = new("");

    public AssetReference SparksVfx { get; } = new("");
}
