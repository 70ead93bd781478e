/*
 * Points the base class at the text's own colour, not its outline.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetTextColorAction : BaseTextColorAction
{
    protected override Color Value
    {
        get => Text.Color;
        set => Text.Color = value;
    }
}
