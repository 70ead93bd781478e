using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Appears and disappears at once. The game's own windows have their bases in <c>Vesk.UI</c>.</summary>
public class Page : BasePage
{
    protected override GameTask PlayOpenAnimation() => this.JumpIntoView();

    protected override GameTask PlayCloseAnimation() => this.JumpOutOfView();
}
