using Quillmar.Engine;
using Vesk.Utility;

namespace Quillmar.UI;

/// <summary>Changes the underlay with the outline.</summary>
public sealed class SetTextOutlineColorAction : BaseTextColorAction
{
    protected override Color Value
    {
        get => Text.OutlineColor;
        set => Text.SetOutlineColor(value);
    }
}
