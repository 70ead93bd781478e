/*
 * Keeps the data of the spawners' savable triggers, so that it outlasts the session. Each created
 * spawner is listened to until Unload, and both of its trigger events lead to OnTriggersChanged.
 * That method rewrites the data of all its savable triggers, whichever one raised the event.
 */
using System.Collections.Generic;

namespace Vesk.Core;

public sealed class SpawnersSaveDataProvider : BaseLevelSaveDataProvider<SpawnersSaveData>
{
    private readonly ItemsSpawnerSubService _service;
    private readonly List<ItemsSpawner> _spawners = [];

    public SpawnersSaveDataProvider(IGameController controller)
        : base(controller, "SpawnersData")
    {
        _service = controller.RequireSubService<ItemsSpawnerSubService>();
        _service.SpawnerCreated += OnSpawnerCreated;
    }

    public override void Unload()
    {
        _service.SpawnerCreated -= OnSpawnerCreated;
        foreach (var spawner in _spawners)
        {
            spawner.TriggerInvoked -= OnTriggersChanged;
            spawner.TriggerUpdated -= OnTriggersChanged;
        }

        _spawners.Clear();
    }

    private void OnSpawnerCreated(ItemsSpawner spawner)
    {
        _spawners.Add(spawner);
        spawner.TriggerInvoked += OnTriggersChanged;
        spawner.TriggerUpdated += OnTriggersChanged;
    }

    private void OnTriggersChanged(ItemsSpawner spawner)
    {
        // Every second while a timed spawner waits: no query, and no record made anew.
        SpawnerSaveData? saved = null;
        foreach (var trigger in spawner.Triggers)
        {
            if (trigger is not ISavableTrigger savable)
                continue;

            // Only the first savable trigger looks the entry up or makes it. With three triggers,
            // two of them savable, there is one lookup, two writes and one save.
            if (saved is null && !Record.Value.TryGetValue(spawner.ID, out saved))
                Record.Value[spawner.ID] = saved = new();
            saved.TriggersData[savable.TriggerType] = savable.Data;
        }

        // Still null if no trigger is savable, in which case there is neither an entry nor a save.
        if (saved is not null)
            Save();
    }
}
