/*
 * Gives an item its display name and its three drawings, for core, preview and high-resolution
 * use. In the short form, TryRead takes a name and a single drawing and gives that drawing to all
 * three references.
 */
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>With one drawing for every use, content writes <c>[Items/Crab, art/beach/items/crab]</c>.</summary>
[Authored]
public sealed class ItemViewConfig : IShortForm
{
    public LocalizedString DisplayName { get; private set; } = new("");

    public AssetReference CoreSpriteReference { get; private set; } = new("");

    public AssetReference PreviewSpriteReference { get; private set; } = new("");

    public AssetReference HighResSpriteReference { get; private set; } = new("");

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        // Only a list of exactly two entries is taken. A list of one or three, or a node that is
        // no list, gives false with every property untouched.
        if (!node.IsList || node.Items is not [var name, var drawing])
            return false;
        DisplayName = reader.ReadRequired<LocalizedString>(name);
        CoreSpriteReference = PreviewSpriteReference = HighResSpriteReference = reader.ReadRequired<AssetReference>(drawing);
        return true;
    }
}
