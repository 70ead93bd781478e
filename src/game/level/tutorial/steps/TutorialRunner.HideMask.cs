using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Completes at once, as the mask starts to fade.</summary>
    protected sealed class HideMask : InstantStep
    {
        protected override void Act() => SimpleMaskView.Hide();
    }
}
