/*
 * Holds one loot entry as a small tile: SetData stores the type and quantity and loads the
 * picture, and the owning bundle later grants from those same values and passes the tile on as the
 * start of the flight.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI.StoreViews;

/// <summary>One resource of a bundle, which flies to the top bar when the bundle is taken.</summary>
public sealed class BundleResourceView : Component, IRewardCollectable
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amount = null!;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;

    private Tween? _scaleTween;

    public ResourceType ResourceType { get; private set; }

    public int Quantity { get; private set; }

    public Vector2 IconSize => _icon.Size;

    public Transform StartRewardTransform => _icon.Transform;

    /// <summary>
    /// Type and quantity are set before the sprite is awaited, while the amount text follows only
    /// once it has loaded.
    /// </summary>
    public async GameTask SetData(ResourceAdjustment adjustment)
    {
        (ResourceType, Quantity) = (adjustment.Resource, adjustment.Amount);
        _icon.Sprite = await ResourceType.LoadSprite(outlined: false);
        _amount.Text = ResourceAmountUtility.GetAmountDisplayText(Quantity);
    }

    public void PlayCollectAnimation()
    {
        _scaleTween = Bump.Play(_scaleTween, _icon.Transform, _scaleCurve, _scaleDuration);
    }

    /// <summary>
    /// The sequence is empty because the icon's bump is started separately by PlayCollectAnimation.
    /// </summary>
    public Tween? OnCollectAnimationStarted(int layer) => new Sequence();
}
