/*
 * Replaces a sprite renderer's sprite in one step, after the delay when played; with none
 * authored, it becomes null.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetSpriteRendererSpriteAction : BaseDelayAction
{
    [Authored] private readonly SpriteRenderer _spriteRenderer = null!;
    [Authored] private readonly Sprite? _sprite;

    protected override void DelayedCallAction() => _spriteRenderer.Sprite = _sprite;
}
