/*
 * Fills the popup's widgets from a pickup's terms and its view config, then serves as the start of
 * the reward flight once CollectCurrencyObjectPopup has credited the reward. SetData has to run
 * before that flight, because ResourceType and Quantity are stored there and say nothing of the
 * pickup until then.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>Shows a level's pickup and what it gives.</summary>
public sealed class CollectCurrencyObjectView : Component, IRewardCollectable
{
    [Authored] private readonly SdfText _name = null!;
    [Authored] private readonly SdfText _description = null!;
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amount = null!;
    [Authored] private readonly Vector2 _flyIconSize;

    /// <summary>Says of what the amount is, where the pickup's own picture does not.</summary>
    [Authored] private readonly Image? _resourceIcon;

    public ResourceType ResourceType { get; private set; }

    public int Quantity { get; private set; }

    public Vector2 IconSize => _flyIconSize;

    public Transform StartRewardTransform => _icon.Transform;

    public void SetData(LevelCurrencyObjectMetaConfig meta)
    {
        // Looked up before any widget is touched, so a pickup without a view throws and leaves the
        // earlier contents whole.
        var view = Service.Configs.Require<LevelCurrencyObjectsConfig>().GetViewConfig(meta.Id)
            ?? throw new KeyNotFoundException($"The pickup '{meta.Id}' has no view.");
        (ResourceType, Quantity) = (meta.Reward.Resource, meta.Reward.Amount);
        _name.Text = view.DisplayName;
        _description.Text = view.Description;
        _icon.Sprite = view.Icon;
        _amount.Text = Quantity.ToString(CultureInfo.InvariantCulture);
        // With no icon authored, the assignment is skipped and the sprite is not even looked up.
        _resourceIcon?.Sprite = ResourceType.GetSprite(outlined: false);
    }

    public Tween? OnCollectAnimationStarted(int layer) => null;
}
