/*
 * Listens to all completed store purchases but counts only those in the DailyGift category, until
 * OnComplete removes the listener.
 */
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

public sealed class GetDailyStoreGiftTask : BaseTask
{
    public GetDailyStoreGiftTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType) => Store.PurchaseCompleted += OnPurchaseCompleted;

    protected override void OnComplete() => Store.PurchaseCompleted -= OnPurchaseCompleted;

    private void OnPurchaseCompleted(StoreSlotConfig slot, StoreCategory category)
    {
        if (category == StoreCategory.DailyGift)
            Progress++;
    }
}
