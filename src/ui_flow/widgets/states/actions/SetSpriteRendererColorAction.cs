/*
 * Gives the base class a sprite renderer's colour to set or tween.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetSpriteRendererColorAction : BaseColorAction<SpriteRenderer>
{
    protected override Color Value
    {
        get => Target.Color;
        set => Target.Color = value;
    }
}
