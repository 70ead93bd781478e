using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class ItemViewConfig
{
    public LocalizedString DisplayName { get; } = new("");

    public AssetReference CoreSpriteReference { get; } = new("");

    public AssetReference PreviewSpriteReference { get; } = new("");

    public AssetReference HighResSpriteReference { get; } = new("");
}
