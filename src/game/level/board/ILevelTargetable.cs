using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Something that a found item flies to.</summary>
public interface ILevelTargetable
{
    /// <summary>Where the item lands.</summary>
    Transform Transform { get; }

    /// <summary>Shows that an item has landed.</summary>
    void PlayCollectAnimation();
}
