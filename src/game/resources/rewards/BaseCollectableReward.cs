using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>A reward that has no view of its own.</summary>
public sealed record BaseCollectableReward(
    ResourceType ResourceType, int Quantity, Vector2 IconSize, Transform StartRewardTransform) : IRewardCollectable
{
    public Tween? OnCollectAnimationStarted(int layer) => null;
}
