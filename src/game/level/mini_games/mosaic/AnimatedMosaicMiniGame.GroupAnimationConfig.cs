using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Core.MiniGames;

public partial class AnimatedMosaicMiniGame
{
    /// <summary>The animation that a group of exactly these pieces turns into.</summary>
    public sealed class GroupAnimationConfig
    {
        [Authored] private List<int> _groupIDs = [];
        [Authored] private string _animationName = "";

        public IReadOnlyList<int> GroupIDs => _groupIDs;

        public string AnimationName => _animationName;
    }
}
