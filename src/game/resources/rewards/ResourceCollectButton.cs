/*
 * Lets a click hand over a reward: SetData fills in resource and amount, and ClickInstance then
 * passes the button itself, which a listener can give to ResourcesCollector as the reward.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>A button from which its own reward can fly.</summary>
public sealed class ResourceCollectButton : Button, IRewardCollectable
{
    [Authored] private readonly Transform _startTransform = null!;
    [Authored] private readonly Vector2 _iconSize;

    public event Action<ResourceCollectButton>? ClickInstance;

    public ResourceType ResourceType { get; set; }

    public int Quantity { get; set; }

    public Vector2 IconSize => _iconSize;

    public Transform StartRewardTransform => _startTransform;

    public void SetData(ResourceAdjustment adjustment) =>
        (ResourceType, Quantity) = (adjustment.Resource, adjustment.Amount);

    /// <summary>
    /// An empty sequence, so the button adds no motion of its own.
    /// </summary>
    public Tween? OnCollectAnimationStarted(int layer) => new Sequence();

    public override void OnClick()
    {
        base.OnClick();
        ClickInstance?.Invoke(this);
    }
}
