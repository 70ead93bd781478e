using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>Something that a found item flies to.</summary>
public interface ILevelTargetable
{
    /// <summary>The landing point.</summary>
    Transform Transform { get; }

    /// <summary>The effect of the landing.</summary>
    void PlayCollectAnimation();
}
