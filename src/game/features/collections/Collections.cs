/*
 * Keeps the record of found items and claimed rewards, and decides which collections are unlocked.
 * Nothing runs until the feature is unlocked: OnUnlocked then listens to the game, adds missing
 * progress records and builds the unlock triggers. Found objects go through TryClaim, which
 * changes the record but leaves saving to its caller. For each location it also remembers the item
 * and the spawn point chosen for the current level, until a level there is completed. Views read
 * this state and redraw on its events.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Unlocks;

namespace Vesk.Data;

/// <summary>The items and rewards that the player has of each collection. Every event gives a collection's id.</summary>
public sealed class Collections : BaseDataManager<CollectionsData>
{
    /// <summary>
    /// Filled by InitCollectionsTriggers. While it is empty, each lookup finds nothing, so
    /// collections read as locked and have no unlock text.
    /// </summary>
    private readonly Dictionary<string, Triggers> _triggersMap = [];

    internal Collections() => Services.Require<FeatureUnlockService>().StartWhenUnlocked(FeatureType.Collections, OnUnlocked);

    /// <summary>
    /// Raised from OnObjectFound alone, when the found object was the last one missing.
    /// </summary>
    public event Action<string>? CollectionCompleted;

    public event Action<string>? CollectionFreeRewardClaimed;

    public event Action<string>? CollectionPremiumRewardClaimed;

    /// <summary>
    /// Raised for conditions met while the game runs. Those already met when the triggers are built
    /// raise nothing.
    /// </summary>
    public event Action<string>? CollectionUnlocked;

    /// <summary>Until the feature is unlocked, every collection reads as locked and nothing is collected.</summary>
    public bool IsAvailable { get; private set; }

    public IReadOnlyDictionary<string, CollectionProgressData> CollectionProgresses => Data.Progresses;

    private static CollectionsConfig Config => Service.Configs.Require<CollectionsConfig>();

    private static Game Game => Service.Data.Game;

    public CollectionProgressData? GetProgress(string id) => Data.Progresses.GetValueOrDefault(id);

    /// <summary>
    /// Comparing with null gives false, so an unknown collection or one without a record is not
    /// completed. With 5 targets, 4 claimed gives false and 5 gives true. A collection without
    /// targets is completed as soon as it has a record.
    /// </summary>
    public bool IsCollectionCompleted(string collectionName) =>
        GetProgress(collectionName)?.ClaimedItems.Count >= Config.GetCollectionConfig(collectionName)?.TargetItems.Length;

    public bool IsCollectionUnlocked(string collectionID) =>
        _triggersMap.GetValueOrDefault(collectionID)?.IsCompleted ?? false;

    public string GetUnlockText(string collectionId) =>
        _triggersMap.GetValueOrDefault(collectionId)?.GetUnlockText() ?? "";

    public bool IsAllRewardsClaimed(string collectionID) =>
        GetProgress(collectionID) is { FreeRewardClaimed: true, PremiumRewardClaimed: true };

    /// <returns>-1 if none was chosen for the location's current level.</returns>
    public int GetCollectionItemSpawnPointIndex(string locationID) =>
        Data.CollectionItemSpawnPoints.GetValueOrDefault(locationID, -1);

    public void OnCollectionItemSpawnPointSelected(string locationID, int spawnPointIndex) =>
        Change(data => data.CollectionItemSpawnPoints[locationID] = spawnPointIndex);

    /// <summary>
    /// Chooses an item that the player lacks. The choice stands until a level is completed at the location,
    /// so starting the level again shows the same item, or none once it is found.
    /// </summary>
    public string? GetCurrentCollectionItemIDForLevel(string locationID)
    {
        if (CollectionAt(locationID) is not { } collection || GetProgress(collection.Id) is not { } progress)
            return null;
        // An earlier choice comes first, so it stands without another look at the unlock state.
        // Once claimed it gives null rather than the next item, so a level yields no second one.
        if (Data.SpawnedCollectionItems.TryGetValue(locationID, out var chosen))
            return progress.IsItemClaimed(chosen) ? null : chosen;
        if (!IsCollectionUnlocked(collection.Id))
            return null;

        // Takes the first missing item in the config's order: with targets a, b, c and a claimed,
        // it is b. When all are claimed, nothing is stored and the result is null.
        chosen = Array.Find(collection.TargetItems, item => !progress.IsItemClaimed(item));
        if (chosen is not null)
            Change(data => data.SpawnedCollectionItems[locationID] = chosen);
        return chosen;
    }

    /// <summary>Claims an item for the location's collection alone, without any event.</summary>
    public void OnItemCollected(string locationID, string itemID)
    {
        if (CollectionAt(locationID) is { } collection && TryClaim(collection.Id, itemID))
            Save();
    }

    public void OnFreeRewardCollected(string collectionID)
    {
        // Checks neither completion nor an earlier claim; CollectionPopup does both before it
        // calls.
        if (GetProgress(collectionID) is not { } progress)
            return;

        // Marked and saved before the event, so handlers that ask for the claimable state already
        // see the new flag.
        progress.FreeRewardClaimed = true;
        Save();
        Log.Raise(CollectionFreeRewardClaimed, collectionID);
    }

    public void OnPremiumRewardCollected(string collectionID)
    {
        if (GetProgress(collectionID) is not { } progress)
            return;

        progress.PremiumRewardClaimed = true;
        Save();
        Log.Raise(CollectionPremiumRewardClaimed, collectionID);
    }

    /// <summary>
    /// The first match wins if several collections name the same location.
    /// </summary>
    private static CollectionConfig? CollectionAt(string locationID) =>
        Config.Collections.Values.FirstOrDefault(collection => collection.LocationID == locationID);

    private void OnUnlocked()
    {
        IsAvailable = true;
        Game.ObjectFound += OnObjectFound;
        Game.LevelCompleted += OnLevelCompleted;
        // Records come before triggers, so a collection has its progress record by the time it can
        // read as unlocked.
        UpdateData();
        InitCollectionsTriggers();
    }

    private void UpdateData()
    {
        var countBefore = Data.Progresses.Count;
        // TryAdd leaves existing progress alone. A record of 3 collections under a config of 4
        // gains one empty entry, and only such growth causes a save.
        foreach (var id in Config.Collections.Keys)
            Data.Progresses.TryAdd(id, new CollectionProgressData());
        if (Data.Progresses.Count > countBefore)
            Save();
    }

    private void InitCollectionsTriggers()
    {
        foreach (var (id, collection) in Config.Collections)
        {
            // Stored even when already completed, because IsCollectionUnlocked reads the map. Only
            // an open trigger needs a handler.
            var triggers = _triggersMap[id] = new Triggers(collection.UnlockCondition);
            if (triggers.IsCompleted)
                continue;

            triggers.Completed += () =>
            {
                Log.Info($"Collection {id} is unlocked");
                CollectionUnlocked?.Invoke(id);
            };
        }
    }

    private void OnObjectFound(string objectID)
    {
        var isChanged = false;
        // Goes through all records, since one object can be a target of several collections.
        foreach (var (id, progress) in Data.Progresses)
        {
            if (!TryClaim(id, objectID))
                continue;

            isChanged = true;
            // TryClaim has just succeeded, so the id is in the config and the count has grown by
            // one. Going from 4 to 5 of 5 raises the event; finding the same object again doesn't
            // get this far.
            if (progress.ClaimedItems.Count == Config.Collections[id].TargetItems.Length)
                CollectionCompleted?.Invoke(id);
        }

        if (isChanged)
            Save();
    }

    private bool TryClaim(string collectionID, string itemID)
    {
        if (GetProgress(collectionID) is not { } progress || progress.IsItemClaimed(itemID))
            return false;
        // A collection missing from the config gives null here, which also refuses the item.
        // Together with the test above, this keeps ClaimedItems free of duplicates and strangers,
        // so its count can be compared with the number of targets.
        if (Config.GetCollectionConfig(collectionID)?.TargetItems.Contains(itemID) != true)
            return false;

        progress.ClaimedItems.Add(itemID);
        return true;
    }

    private void OnLevelCompleted(string levelId)
    {
        // The location comes from the selected episode, not from the level id that the event
        // passes.
        if (Service.Configs.Require<EpisodesConfig>().GetEpisode(Game.SelectedEpisodeID) is not { } episode)
            return;

        // Both choices go together, so the next level at this location chooses its item and its
        // place afresh.
        Data.SpawnedCollectionItems.Remove(episode.LocationID);
        Data.CollectionItemSpawnPoints.Remove(episode.LocationID);
        Save();
    }
}
