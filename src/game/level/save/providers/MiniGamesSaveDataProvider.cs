/*
 * Records for each mini-game whether it was completed and whether its item was collected. A game
 * gets its entry when it spawns; completion is reported by the service, but collection by the game
 * itself, so spawned games are listed for Unload to unsubscribe. Both flags are set through
 * Change, which ignores a game without an entry.
 */
using System;
using System.Collections.Generic;
using Vesk.Core.MiniGames;

namespace Vesk.Core;

public sealed class MiniGamesSaveDataProvider : BaseLevelSaveDataProvider<MiniGamesSaveData>
{
    private readonly MiniGamesSubService _service;
    private readonly List<BaseMiniGame> _miniGames = [];

    public MiniGamesSaveDataProvider(IGameController controller)
        : base(controller, "MiniGames")
    {
        _service = controller.RequireSubService<MiniGamesSubService>();
        _service.MiniGameSpawned += OnSpawned;
        _service.MiniGameCompleted += OnCompleted;
    }

    public override void Unload()
    {
        _service.MiniGameSpawned -= OnSpawned;
        _service.MiniGameCompleted -= OnCompleted;
        _miniGames.ForEach(game => game.ItemCollected -= OnItemCollected);
        _miniGames.Clear();
    }

    private void OnSpawned(BaseMiniGame game)
    {
        game.ItemCollected += OnItemCollected;
        _miniGames.Add(game);
        if (Record.MiniGameDatas.TryAdd(game.UniqueID, new()))
            Save();
    }

    private void OnCompleted(BaseMiniGame game) => Change(game, data => data.Completed = true);

    /// <summary>
    /// SavedLevel counts the result item as found by this flag alone; a game that is only completed
    /// still has its item in supply.
    /// </summary>
    private void OnItemCollected(BaseMiniGame game) => Change(game, data => data.ItemCollected = true);

    private void Change(BaseMiniGame game, Action<MiniGameSaveData> change)
    {
        if (!Record.MiniGameDatas.TryGetValue(game.UniqueID, out var data))
            return;

        change(data);
        Save();
    }
}
