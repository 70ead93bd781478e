using System.Globalization;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>
/// An offer of the box that an empty booster opens. It says nothing of its own when the wallet is short: the box
/// hands the player over to the store.
/// </summary>
public sealed class BoosterStoreGridPanelItem : MixedBoosterGridPanelItem
{
    [Authored] private readonly Color _defaultOutlineColor;
    [Authored] private readonly Color _soldOutOutlineColor;
    [Authored] private readonly LocalizedString _soldOutText = new("");

    /// <summary>Argument 0 is the name of the resource, 1 the amount.</summary>
    [Authored] private readonly string _amountPattern = "{1}";

    /// <summary>Only a slot that is limited until the next reset can sell out.</summary>
    private bool IsSoldOut =>
        SlotConfig.IsRefreshable && Store.GetPurchasesAmount(SlotConfig) >= SlotConfig.GlobalPurchasesPerRefresh;

    protected override void SetupAmountText() => AmountText.Text =
        string.Format(CultureInfo.InvariantCulture, _amountPattern, AdjustmentConfig.Resource, AdjustmentConfig.Amount);

    protected override void SetUnavailableState()
    {
        base.SetUnavailableState();
        var soldOut = IsSoldOut;
        PriceText.SetOutlineColor(
            Wallet.IsEnough(SlotConfig.InGamePrice) && !soldOut ? _defaultOutlineColor : _soldOutOutlineColor);
        if (soldOut)
            PriceText.Text = _soldOutText.Get();
    }

    protected override void OnNotEnoughResources()
    {
    }
}
