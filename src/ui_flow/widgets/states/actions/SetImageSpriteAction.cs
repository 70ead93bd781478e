/*
 * Swaps an image's sprite in a single step; with none authored, the sprite is set to null.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetImageSpriteAction : BaseDelayAction
{
    [Authored] private readonly Image _image = null!;
    [Authored] private readonly Sprite? _sprite;

    protected override void DelayedCallAction() => _image.Sprite = _sprite;
}
