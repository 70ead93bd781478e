using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>Where a reward takes off.</summary>
public interface IRewardCollectable
{
    ResourceType ResourceType { get; }

    int Quantity { get; }

    /// <summary>Of each flying copy.</summary>
    Vector2 IconSize { get; }

    Transform StartRewardTransform { get; }

    /// <summary>The flight does not wait for the tween.</summary>
    Tween? OnCollectAnimationStarted(int layer);
}
