/*
 * Hides the tutorial arrow and completes within the same call.
 */
namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class HideArrow : InstantStep
    {
        protected override void Act() => TutorialArrow.Hide();
    }
}
