using System.Collections.Generic;
using System.Linq;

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
        if (spawner.Triggers.OfType<ISavableTrigger>().ToArray() is not [_, ..] triggers)
            return;

        Record.Value.TryAdd(spawner.ID, new());
        foreach (var trigger in triggers)
            Record.Value[spawner.ID].TriggersData[trigger.TriggerType] = trigger.Data;
        Save();
    }
}
