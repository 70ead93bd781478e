/*
 * Keeps the store's notification on while at least one configured slot has a free claim left. Init
 * subscribes and works out the state once; a daily reset, a category refresh or a grant works it
 * out again from all slots, and Unsubscribe takes off the same three handlers.
 */
using System.Linq;
using Vesk.Config;
using Vesk.Data;

namespace Vesk.UI;

public sealed class StoreNotificationView : BaseNotificationView
{
    private static Store Store => Service.Data.Store;

    public override void Init()
    {
        Store.StoreResetCompleted += Refresh;
        Store.CategoryRefreshed += OnCategoryRefreshed;
        // ClaimFree raises no event, so a used free claim is noticed through the grant that
        // follows it.
        Store.PurchaseCompleted += OnPurchaseCompleted;
        Refresh();
    }

    public override void Unsubscribe()
    {
        Store.StoreResetCompleted -= Refresh;
        Store.CategoryRefreshed -= OnCategoryRefreshed;
        Store.PurchaseCompleted -= OnPurchaseCompleted;
    }

    private void Refresh() => SetNotificationState(Service.Configs.Require<StoreConfig>().CategoryConfigsMap.Any(
        entry => entry.Value.Slots.Any(slot => slot.FreeClaimAvailable && Store.CanClaimFree(slot, entry.Key))));

    private void OnCategoryRefreshed(StoreCategory category) => Refresh();

    private void OnPurchaseCompleted(StoreSlotConfig slot, StoreCategory category) => Refresh();
}
