/*
 * Records which currency pickups are gone and what data the triggers of the others hold. The
 * spawner service announces each pickup, which is then listened to until Unload lets it go. Each
 * event writes to the pickup's entry and saves the whole record, so a pickup without an event has
 * no entry.
 */
using System.Collections.Generic;

namespace Vesk.Core;

public sealed class CurrencyObjectsSaveDataProvider : BaseLevelSaveDataProvider<CurrencyObjectsSaveData>
{
    private readonly CurrencyObjectsSpawnerSubService _service;
    private readonly List<CurrencyObject> _objects = [];

    public CurrencyObjectsSaveDataProvider(IGameController controller)
        : base(controller, "CurrencyObjects")
    {
        _service = controller.RequireSubService<CurrencyObjectsSpawnerSubService>();
        _service.ObjectCreated += OnObjectCreated;
    }

    public override void Unload()
    {
        _service.ObjectCreated -= OnObjectCreated;
        foreach (var pickup in _objects)
        {
            pickup.TriggerUpdated -= OnTriggerUpdated;
            pickup.Collected -= OnGone;
            pickup.Disappeared -= OnGone;
        }

        _objects.Clear();
    }

    /// <summary>
    /// Makes the entry at the first event, so a trigger update and a collection can come in either
    /// order without one wiping out what the other wrote.
    /// </summary>
    private CurrencyObjectSaveData EntryOf(CurrencyObject pickup) =>
        Record.Value.GetValueOrDefault(pickup.UniqueID) ?? (Record.Value[pickup.UniqueID] = new());

    private void OnObjectCreated(CurrencyObject pickup)
    {
        _objects.Add(pickup);
        pickup.TriggerUpdated += OnTriggerUpdated;
        pickup.Collected += OnGone;
        pickup.Disappeared += OnGone;
    }

    private void OnTriggerUpdated(CurrencyObject pickup)
    {
        if (pickup.Trigger is not ISavableTrigger trigger)
            return;

        EntryOf(pickup).TriggersData[trigger.TriggerType] = trigger.Data;
        Save();
    }

    private void OnGone(CurrencyObject pickup)
    {
        EntryOf(pickup).IsCollected = true;
        Save();
    }
}
