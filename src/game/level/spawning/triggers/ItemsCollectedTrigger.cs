using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Fires once so many items have been found, anywhere or in one zone.</summary>
/// <remarks>
/// A find is counted, and so saved, as its flight starts, when the level records it as found; the trigger fires only
/// as that flight ends. Counting on arrival alone would lose a find whose flight a quit cut short.
/// </remarks>
public sealed class ItemsCollectedTrigger : BaseItemSpawnerTrigger, ISavableTrigger
{
    private readonly int? _zoneNum;
    private readonly int _targetAmount = int.MaxValue;
    private ItemsCollectedData _data = new();

    public ItemsCollectedTrigger(IGameController gameController, ItemSpawnerTriggerConfig config, ArrivalStage arrivals)
        : base(gameController, config)
    {
        if (!TryParseOptionalZone(out _zoneNum) || !TryParseAmount("target amount", out int amount))
            return;
        _targetAmount = amount;
        Finder.ItemCollectStarted += OnItemFound;
        Finder.ItemFoundFlyCompleted.Add(arrivals, OnItemArrived);
    }

    public BaseTriggerData Data => _data;

    public void SetData(BaseTriggerData data)
    {
        if (data is not ItemsCollectedData collected)
        {
            SpawnerLog.WrongData(data);
            return;
        }

        _data = collected;
        OnCounted();
    }

    /// <summary>
    /// Finds counted beyond the target, while the release waited for an arrival, count toward the next release.
    /// </summary>
    public override void Reset()
    {
        Revoke();
        _data.CurrentAmount = _targetAmount > 0 ? Math.Max(_data.CurrentAmount - _targetAmount, 0) : 0;
    }

    public override void Unload()
    {
        Finder.ItemCollectStarted -= OnItemFound;
        Finder.ItemFoundFlyCompleted.Remove(OnItemArrived);
    }

    /// <summary>For an owner that does not save the count: starts from what the level has seen found so far.</summary>
    internal void CountEarlierFinds()
    {
        if (Progress.GlobalItemsCollectedAmount == 0)
            return;
        _data.CurrentAmount = _zoneNum is { } zone
            ? Progress.ItemsCollectedByZoneAmount.GetValueOrDefault(zone)
            : Progress.GlobalItemsCollectedAmount;
        OnCounted();
    }

    private void OnItemFound(ItemView item)
    {
        if (IsTriggered)
            return;
        if (_zoneNum is null || item.ZoneID == _zoneNum)
            _data.CurrentAmount++;
        InvokeChangedEvent();
    }

    private void OnItemArrived(ItemView item)
    {
        if (!IsTriggered && _data.CurrentAmount >= _targetAmount)
            Invoke();
    }

    private void OnCounted()
    {
        InvokeChangedEvent();
        if (_data.CurrentAmount >= _targetAmount)
            Invoke();
    }
}
