/*
 * Gives the base class an image's colour to set or tween.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetImageColorAction : BaseColorAction<Image>
{
    protected override Color Value
    {
        get => Target.Color;
        set => Target.Color = value;
    }
}
