/*
 * Hides the mentor's speech through TutorialMentorSpeech, with nothing to await.
 */
namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class HideMessage : InstantStep
    {
        protected override void Act() => TutorialMentorSpeech.Hide();
    }
}
