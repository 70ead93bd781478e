using Quillmar.Engine;
using Vesk.UI.Journey;

namespace Vesk.UI;

public sealed partial class JourneySubPage
{
    /// <summary>One mode of the journey: its button, where its locations come from, and whether it is open yet.</summary>
    [Authored]
    public sealed class GameModeData
    {
        [Authored] private readonly TabButton _button = null!;
        [Authored] private readonly BaseGameModeActionsProvider actionsProvider = null!;

        /// <summary>Shown, but its cards only say that it is coming soon.</summary>
        [Authored] private readonly bool _isFake;

        public TabButton Button => _button;

        public BaseGameModeActionsProvider ActionsProvider => actionsProvider;

        public bool IsFake => _isFake;
    }
}
