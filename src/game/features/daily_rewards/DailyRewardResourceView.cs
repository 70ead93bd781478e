using System.Globalization;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI.DailyRewardViews;

/// <summary>One amount in a day's card. Its icon is where the reward takes off; the slot itself stays put.</summary>
public sealed class DailyRewardResourceView : Component, IRewardCollectable
{
    private static readonly Vector2 CurrencyIconSize = new(2.5f);
    private static readonly Vector2 OtherIconSize = Vector2.One;

    [Authored] private readonly Image _resourceImage = null!;
    [Authored] private readonly SdfText _amountText = null!;

    private ResourceAdjustment _resourceAdjustment = new();

    public ResourceType ResourceType => _resourceAdjustment.Resource;

    public int Quantity => _resourceAdjustment.Amount;

    public Vector2 IconSize => ResourceType is ResourceType.Bucks or ResourceType.Gems ? CurrencyIconSize : OtherIconSize;

    public Transform StartRewardTransform => _resourceImage.Transform;

    /// <summary>Returns at once: the icon shows when it has loaded.</summary>
    public void SetData(ResourceAdjustment resourceAdjustment)
    {
        _amountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", resourceAdjustment.Amount);
        _resourceAdjustment = resourceAdjustment;
        ShowIcon(resourceAdjustment.Resource).Forget();
    }

    public Tween? OnCollectAnimationStarted(int layer) => new Sequence();

    private async GameTask ShowIcon(ResourceType type)
    {
        var sprite = await type.LoadSprite(outlined: true);

        // A later amount of another kind may have come first.
        if (this.IsAlive() && ResourceType == type)
            _resourceImage.Sprite = sprite;
    }
}
