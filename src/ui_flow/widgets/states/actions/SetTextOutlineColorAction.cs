using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Changes the underlay with the outline.</summary>
public sealed class SetTextOutlineColorAction : BaseTextColorAction
{
    protected override Color Value
    {
        get => Text.OutlineColor;
        set => Text.OutlineColor = Text.UnderlayColor = value;
    }
}
