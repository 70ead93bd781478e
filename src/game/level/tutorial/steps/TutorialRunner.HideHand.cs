/*
 * Hides the tutorial hand without holding up the next step.
 */
namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class HideHand : InstantStep
    {
        protected override void Act() => TutorialHand.Hide();
    }
}
