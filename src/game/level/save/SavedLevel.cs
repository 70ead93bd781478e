using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>
/// A level's records, read together. Their files are written one by one, so a kill can leave them at odds.
/// </summary>
internal sealed class SavedLevel
{
    private readonly LevelConfig _level;
    private readonly ItemsSpawnerSaveData? _items;
    private readonly LevelTargetsSaveData? _targets;
    private readonly List<Item> _finds = [];
    private readonly List<Item> _supply = [];

    public SavedLevel(LevelConfig level, SaveSubService save)
    {
        _level = level;
        _items = save.GetData<ItemsSpawnerSaveData>();
        _targets = save.GetData<LevelTargetsSaveData>();

        foreach (var item in level.Items)
            Add(new(item.Id, item.ZoneID), _items?.CollectedItemIDs.Contains(item.UniqueID) ?? false);

        var games = save.GetData<MiniGamesSaveData>()?.MiniGameDatas;
        foreach (var game in level.MiniGames)
        {
            var saved = games?.GetValueOrDefault(game.UniqueGameID);
            Add(new(game.ResultItemID, game.ZoneID), saved is { ItemCollected: true });
        }

        var objects = save.GetData<InteractiveObjectsSaveData>()?.InteractedObjectDatas;
        var sources = level.InteractiveObjects.Select(entry => entry.Value).OfType<ItemSpawnInteractiveConfig>();
        foreach (var source in sources)
        {
            var found = objects?.GetValueOrDefault(source.UniqueItemID)?.ItemsCollected ?? 0;
            for (var i = 0; i < source.MaxInteractions; i++)
                Add(new(source.ItemId, 0, source), i < found);
        }

        void Add(Item item, bool isFound) => (isFound ? _finds : _supply).Add(item);
    }

    /// <summary>The items that are recorded as found, and so will not be put back.</summary>
    public IReadOnlyList<Item> Finds => _finds;

    /// <summary>Why the level could not be finished from these records, or null.</summary>
    public string? FindFault()
    {
        if (_items is not null)
        {
            int[] recorded = [.. _items.SpawnedItemIDs, .. _items.CollectedItemIDs];
            if (recorded.Intersect(_level.Items.Select(item => item.UniqueID)).Count() != recorded.Length)
                return "An item is recorded twice, or is not the level's.";
            if (_level.Items.Any(item => item.EnabledInitially && !recorded.Contains(item.UniqueID)))
                return "Its first items are not all recorded.";
        }

        if (_targets is null)
            return _finds.Count > 0 ? "Finds are recorded, but no targets." : null;

        var asked = _level.Targets.DistinctBy(target => target.ItemID).Select(target => (target.ItemID, target.Amount));
        if (!_targets.Targets.Select(target => (target.ItemID, target.InitialAmount)).SequenceEqual(asked))
            return "The recorded targets are not the level's.";

        return _targets.Targets.Find(target => target.AmountLeft > Count(_supply, target)) is { } starved
            ? $"There are too few '{starved.ItemID}' left."
            : null;
    }

    /// <summary>A target is saved just before the find that lowers it. Raises one whose find was not saved.</summary>
    public void TakeBackUnrecordedFinds()
    {
        foreach (var target in _targets?.Targets ?? [])
            target.AmountLeft = int.Max(0, int.Max(target.AmountLeft, target.InitialAmount - Count(_finds, target)));
    }

    private static int Count(List<Item> items, TargetSaveData target) => items.Count(item => item.ID == target.ItemID);

    /// <param name="Source">The object that hands the item out, in which case its zone is not known.</param>
    public readonly record struct Item(string ID, int ZoneID, ItemSpawnInteractiveConfig? Source = null);
}
