using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Brings a few of the level's waiting items onto the board whenever its triggers allow.</summary>
public sealed class ItemsSpawner
{
    private readonly ItemSpawnerConfig _config;
    private readonly ItemsSpawnerSubService _spawnerSubService;
    private readonly List<BaseItemSpawnerTrigger> _triggers;
    private readonly IGameController _gameController;
    private readonly int _maxVisibleItems;

    /// <summary>Restores the triggers of a resumed level, but releases nothing before <see cref="CatchUp"/>.</summary>
    public ItemsSpawner(
        IGameController gameController,
        ItemsSpawnerSubService spawnerSubService,
        ItemSpawnerConfig config,
        int maxVisibleItems)
    {
        (_gameController, _spawnerSubService) = (gameController, spawnerSubService);
        (_config, _maxVisibleItems) = (config, maxVisibleItems);
        _triggers = [.. config.TriggerConfig.Select(trigger =>
            ItemSpawnerTriggersFactory.GetSpawnerTrigger(gameController, trigger, ArrivalStage.SpawnerTriggers))];

        var saved = gameController.RequireSubService<SaveSubService>().GetData<SpawnersSaveData>()
            ?.Value.GetValueOrDefault(ID);
        foreach (var trigger in _triggers)
        {
            trigger.Recall();
            trigger.Restore(saved?.TriggersData);
            trigger.Invoked += OnTriggerInvoked;
            trigger.Updated += OnTriggerUpdated;
        }
    }

    /// <summary>Raised after any release and reset, so that what is saved then cannot repeat them.</summary>
    public event Action<ItemsSpawner>? TriggerInvoked;

    public event Action<ItemsSpawner>? TriggerUpdated;

    public string ID => _config.ID;

    public IReadOnlyList<BaseItemSpawnerTrigger> Triggers => _triggers;

    private bool IsUnlocked => _config.UnlockType switch
    {
        SpawnerUnlockType.OneOf => _triggers.Exists(trigger => trigger.IsTriggered),
        SpawnerUnlockType.AllTriggers => _triggers.TrueForAll(trigger => trigger.IsTriggered),
        _ => throw new ArgumentException("Unknown SpawnerUnlockType"),
    };

    public void Pause() => _triggers.ForEach(trigger => trigger.Pause());

    public void Resume() => _triggers.ForEach(trigger => trigger.Resume());

    public void Unload()
    {
        foreach (var trigger in _triggers)
        {
            trigger.Invoked -= OnTriggerInvoked;
            trigger.Updated -= OnTriggerUpdated;
            trigger.Unload();
        }

        _triggers.Clear();
    }

    /// <summary>Makes the release that fell due as the level was left, if one did.</summary>
    internal void CatchUp()
    {
        foreach (var trigger in _triggers)
            trigger.CatchUp();
        // A release resets these, so one that is still set has not been answered.
        if (_triggers.Exists(trigger => trigger is ISavableTrigger && trigger.IsTriggered))
            OnTriggerInvoked();
    }

    private void OnTriggerUpdated() => Log.Raise(TriggerUpdated, this);

    private void OnTriggerInvoked()
    {
        if (IsUnlocked)
        {
            Release();
            _triggers.ForEach(trigger => trigger.Reset());
        }

        Log.Raise(TriggerInvoked, this);
    }

    private void Release()
    {
        var visible = _gameController.RequireSubService<ItemFinderSubService>().ItemsCount;
        if (visible >= _maxVisibleItems)
        {
            SpawnerLog.Info($"Skipping items spawn because it is too many items. Current Items Count: {visible}");
            return;
        }

        // In plain loops: the first release of a run would otherwise spend a millisecond readying the queries'
        // generic code for these types, in the frame of a find.
        var candidates = new List<LevelItemConfig>(_spawnerSubService.ItemsToSpawnConfigs);
        candidates.Shuffle();
        var wanted = Math.Min(_config.ItemsAmount, _maxVisibleItems - visible);
        var selection = new List<LevelItemConfig>(wanted);
        var tags = string.IsNullOrEmpty(_config.Tags) ? null : _config.Tags.Split(',');
        foreach (var candidate in candidates)
        {
            if (selection.Count == wanted)
                break;
            if (Accepts(candidate, tags))
                selection.Add(candidate);
        }

        SpawnerLog.Info($"Spawn {selection.Count} items. Config Items amount {_config.ItemsAmount}");
        foreach (var item in selection)
            _spawnerSubService.Release(item);
    }

    /// <param name="tags">Null for a spawner that takes any item.</param>
    private static bool Accepts(LevelItemConfig item, string[]? tags)
    {
        if (Service.Configs.Require<ItemsConfig>().GetItemConfig(item.Id) is not { } itemConfig)
            return false;
        if (tags is null)
            return true;
        foreach (var tag in tags)
        {
            if (Array.IndexOf(itemConfig.SplitTags, tag) >= 0)
                return true;
        }

        return false;
    }
}
