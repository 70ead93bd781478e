/*
 * Describes how one bundle looks, filed by item id in StoreConfig; the name is asked of its
 * localized string at each read.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class BundleViewConfig
{
    private LocalizedString _displayName = new("");

    public Sprite HeaderSprite { get; } = null!;

    public AssetReference IconReference { get; } = new("");

    public string DisplayName => _displayName.Get();

    public Color TextOutlineColor { get; }

    public AssetReference HighlightVfx { get; } = new("");
}
