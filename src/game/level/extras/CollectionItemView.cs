using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>The location's collection item. It is no target, and flies to the collection's notice.</summary>
public sealed class CollectionItemView : ItemView
{
    public void SetData(string id, Sprite? sprite, float nativeSizeModifier) =>
        SetPicture(id, sprite, nativeSizeModifier);
}
