/*
 * Fills one row of the hint bubble with a resource's plain icon and its amount.
 */
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>One entry of a <see cref="RewardsHintView"/>.</summary>
public sealed class HintResourceView : Component
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amount = null!;
    [Authored] private readonly string _amountFormat = "{0}";

    public async GameTask SetData(ResourceAdjustment adjustment)
    {
        // The amount is written only after the sprite has loaded, so awaiting SetData means that
        // both are in place.
        _icon.Sprite = await adjustment.Resource.LoadSprite(outlined: false);
        _amount.Text = string.Format(CultureInfo.InvariantCulture, _amountFormat, adjustment.Amount);
    }
}
