using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Waits until the overlay has faded out.</summary>
    protected sealed class HideViews : AwaitedStep
    {
        protected override GameTask Act() => TutorialViews.Hide();
    }
}
