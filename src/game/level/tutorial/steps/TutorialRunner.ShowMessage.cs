/*
 * Configures the mentor's speech from values fixed at construction and shows it. The tap flag
 * decides both whether the speech closes by tap and whether the step waits for that.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Shows the mentor's speech. With a tap to continue it waits until the speech is closed; else it leaves it up.</summary>
    protected sealed class ShowMessage(
        string messageKey, bool tapToContinue = false, Vector2 position = default, bool backgroundEnabled = false,
        int layer = 8) : AwaitedStep
    {
        private readonly string _messageKey = messageKey;
        private readonly bool _tapToContinue = tapToContinue;
        private readonly Vector2 _position = position;
        private readonly bool _backgroundEnabled = backgroundEnabled;
        private readonly int _layer = layer;

        protected override async GameTask Act()
        {
            var speech = TutorialMentorSpeech.Handle()
                .SetCloseByTap(_tapToContinue)
                .SetMessage(_messageKey)
                .SetPosition(_position)
                .SetBackgroundEnabled(_backgroundEnabled)
                .SetLayer(_layer);
            speech.Show();
            // Without a tap there is nothing to wait for, so the step ends with the speech still
            // up.
            if (!_tapToContinue)
                return;

            // The close button is opened to the player just for this wait and shut again once the
            // speech has closed.
            ControlUtility.AllowInteraction(speech.CloseButton);
            await speech.WaitClosedAsync(CancellationToken);
            ControlUtility.ForbidInteraction(speech.CloseButton);
        }
    }
}
