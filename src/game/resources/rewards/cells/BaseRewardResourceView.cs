/*
 * Shows one resource reward as an icon and a formatted amount, and carries the adjustment that
 * both come from. SetData fills the cell, and UpdateData wraps it in a shrink and a regrow so that
 * the contents change out of sight. Subclasses override SetData to fill more, and
 * OnCollectAnimationStarted to change or drop the shrink.
 */
using System.Globalization;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>An amount of one resource. It shrinks away when its icons take off.</summary>
public class BaseRewardResourceView : Component, IRewardCollectable
{
    private const float UpdateDuration = 0.5f;
    private const float ShrinkDuration = 0.2f;

    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amount = null!;
    [Authored] private readonly string _amountFormat = "{0}";

    public ResourceAdjustment Adjustment { get; private set; } = new();

    public ResourceType ResourceType => Adjustment.Resource;

    public int Quantity => Adjustment.Amount;

    public Vector2 IconSize => _icon.Size;

    public Transform StartRewardTransform => _icon.Transform;

    public virtual async GameTask SetData(ResourceAdjustment adjustment, bool outlined)
    {
        // Set before the sprite is awaited, so Quantity and ResourceType already describe the new
        // reward while the old icon and text are still up.
        Adjustment = adjustment;
        _icon.Sprite = await adjustment.Resource.LoadSprite(outlined);
        _amount.Text = string.Format(CultureInfo.InvariantCulture, _amountFormat, adjustment.Amount);
    }

    /// <summary>Shrinks, and comes back as the new reward.</summary>
    public async GameTask UpdateData(ResourceAdjustment adjustment, bool outlined)
    {
        // Awaited to the end, so the swap happens at scale 0; the regrow starts only once the new
        // sprite has loaded.
        await Transform.TweenScale(0, UpdateDuration).SetEase(Ease.InBack);
        await SetData(adjustment, outlined);
        await Transform.TweenScale(1, UpdateDuration).SetEase(Ease.OutBack);
    }

    public virtual Tween? OnCollectAnimationStarted(int layer) =>
        Transform.TweenScale(0, ShrinkDuration).SetEase(Ease.InSine);
}
