/*
 * Keeps the amounts of the level's targets, the feature items found and the number of items that
 * arrived for a recorded target. Targets are recorded as they are created, and their AmountChanged
 * events then keep the entries current. Arrivals come separately, from the finder service, and
 * only raise ItemsCollected.
 */
using System.Collections.Generic;

namespace Vesk.Core;

public sealed class LevelTargetsSaveDataProvider : BaseLevelSaveDataProvider<LevelTargetsSaveData>
{
    private readonly LevelTargetsSubService _targetsService;
    private readonly ItemFinderSubService _finderSubService;
    private readonly List<LevelTarget> _levelTargets = [];

    public LevelTargetsSaveDataProvider(IGameController controller)
        : base(controller, "LevelTargets")
    {
        _targetsService = controller.RequireSubService<LevelTargetsSubService>();
        _finderSubService = controller.RequireSubService<ItemFinderSubService>();
        _targetsService.TargetCreated += OnTargetCreated;
        _finderSubService.ItemFoundFlyCompleted.Add(ArrivalStage.Record, OnItemFound);
    }

    public override void Unload()
    {
        _targetsService.TargetCreated -= OnTargetCreated;
        _finderSubService.ItemFoundFlyCompleted.Remove(OnItemFound);
        _levelTargets.ForEach(target => target.AmountChanged -= OnAmountChanged);
        _levelTargets.Clear();
    }

    private TargetSaveData? Find(string itemId) => Record.Targets.Find(saved => saved.ItemID == itemId);

    private void OnTargetCreated(LevelTarget target)
    {
        // An entry that was read from the file keeps its amounts. New ones are appended in order
        // of creation, which matters because SavedLevel.FindFault compares them in sequence with
        // the level's distinct targets. They reach the file with the next save.
        if (target.Savable && Find(target.ItemID) is null)
        {
            Record.Targets.Add(
                new() { ItemID = target.ItemID, InitialAmount = target.InitialAmount, AmountLeft = target.AmountLeft });
        }

        _levelTargets.Add(target);
        target.AmountChanged += OnAmountChanged;
    }

    private void OnAmountChanged(LevelTarget target)
    {
        if (!target.Savable)
        {
            // A target that is not savable has no entry with amounts; only its completion is kept,
            // and once at most.
            if (target.IsCompleted && !Record.FoundFeatureItems.Contains(target.ItemID))
            {
                Record.FoundFeatureItems.Add(target.ItemID);
                Save();
            }

            return;
        }

        if (Find(target.ItemID) is not { } saved)
            return;

        (saved.InitialAmount, saved.AmountLeft) = (target.InitialAmount, target.AmountLeft);
        Save();
    }

    private void OnItemFound(ItemView item)
    {
        // An item that no recorded target asks for is left out of the count.
        if (Find(item.ID) is not null)
            Record.ItemsCollected++;
        Save();
    }
}
