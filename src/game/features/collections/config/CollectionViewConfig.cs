/*
 * Holds how a collection looks: its name, header and two character pictures, with the name
 * localized at each read.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class CollectionViewConfig
{
    private LocalizedString _name = new("");

    public AssetReference CharacterSpriteReference { get; } = new("");

    public AssetReference PreviewCharacterSpriteReference { get; } = new("");

    public string DisplayName => _name.Get();

    public HeaderConfig Header { get; } = new();
}
