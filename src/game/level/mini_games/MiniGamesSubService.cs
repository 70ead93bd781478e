/*
 * Loads a template for each mini-game that the level lists, builds the games on the board and
 * passes on their completion. Preload registers the references and the result items' sprites,
 * waits for them to load and then spawns; Start subscribes to the spawned games, so it has to come
 * after Preload, and a completion raised earlier is not passed on. ClearItem takes the same
 * handlers off again before the game cleans itself up.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core.MiniGames;

namespace Vesk.Core;

/// <summary>Places the level's mini-games and tells when one is solved.</summary>
public sealed class MiniGamesSubService : BaseSpawnerSubService<BaseMiniGame>
{
    public event Action<BaseMiniGame>? MiniGameSpawned;

    public event Action<BaseMiniGame>? MiniGameCompleted;

    public override async GameTask Preload()
    {
        var entries = GameController.LoadedLevelConfig.MiniGames;
        var config = Service.Configs.Require<MiniGamesConfig>();
        // Entries that share an ID write the same key again, so two copies of one game need a
        // single reference.
        foreach (var entry in entries)
        {
            // Without it the level could not be finished.
            PrefabReferences[entry.ID] = config.GetMiniGameTemplateReference(entry.ID)
                ?? throw new InvalidOperationException($"Mini-game '{entry.ID}' has no template.");
            AddItemSprites(entry.ResultItemID);
        }

        await PreloadReferences();
        SpawnMiniGames(entries);
    }

    public override void Start()
    {
        foreach (var miniGame in SpawnedItems)
        {
            miniGame.Started += OnMiniGameStarted;
            miniGame.Completed += OnMiniGameCompleted;
        }
    }

    public override void Pause() => ForEachAlive(miniGame => miniGame.Pause());

    public override void Resume() => ForEachAlive(miniGame => miniGame.Resume());

    public override void OnLevelCompleted() => Pause();

    /// <summary>
    /// Matches the number given to one placed game, not the template ID that several may share.
    /// </summary>
    public bool TryGetMiniGame(int uniqueId, [NotNullWhen(true)] out BaseMiniGame? miniGame) =>
        (miniGame = FirstOrDefault(item => item.UniqueID == uniqueId)) is not null;

    protected override void ClearItem(BaseMiniGame item)
    {
        item.Started -= OnMiniGameStarted;
        item.Completed -= OnMiniGameCompleted;
        item.Cleanup();
    }

    private static void OnMiniGameStarted(BaseMiniGame miniGame) => LogVerbose($"Mini-game started: {miniGame.Name}");

    private static void LogVerbose(string message)
    {
        // The pattern fails on null too, so nothing is logged when the service is absent.
        if (Services.Get<VerboseModeService>() is { MiniGameLogsEnabled: true })
            Log.Info(message);
    }

    private void SpawnMiniGames(IReadOnlyList<MiniGameConfig> entries)
    {
        var saved = GameController.RequireSubService<SaveSubService>().GetData<MiniGamesSaveData>();
        foreach (var entry in entries)
        {
            // The save is looked up by UniqueGameID. With no save, or none for this number, the
            // game is handed null.
            var miniGame = PlaceOnBoard(entry.ID, entry.TransformConfig);
            miniGame.SetData(
                entry, GameController, entry.UniqueGameID, saved?.MiniGameDatas.GetValueOrDefault(entry.UniqueGameID));
            Spawned.Add(miniGame);
            Log.Raise(MiniGameSpawned, miniGame);
        }
    }

    private void OnMiniGameCompleted(BaseMiniGame miniGame)
    {
        LogVerbose($"Mini-game completed: {miniGame.Name}");
        Log.Raise(MiniGameCompleted, miniGame);
    }

    private void ForEachAlive(Action<BaseMiniGame> action)
    {
        foreach (var miniGame in SpawnedItems)
        {
            // A game can be destroyed while still listed, so each is checked before the call.
            if (miniGame.IsAlive())
                action(miniGame);
        }
    }
}
