using Quillmar.Engine;

namespace Vesk.Core.MiniGames;

public sealed partial class TapMiniGame
{
    /// <summary>One step of the sequence.</summary>
    public sealed class TapData
    {
        [Authored] private TransformingItem _item = null!;
        [Authored] private Transform? _nextItemPosition;
        [Authored] private Component _hintTarget = null!;

        public TapData(TransformingItem item, Component hintTarget) => (_item, _hintTarget) = (item, hintTarget);

        private TapData()
        {
        }

        public TransformingItem Item => _item;

        /// <summary>Where the next step's thing is put once this one is transformed. The last step needs none.</summary>
        public Transform? NextItemPosition => _nextItemPosition;

        /// <summary>What a hint highlights and points at.</summary>
        public Component HintTarget => _hintTarget;
    }
}
