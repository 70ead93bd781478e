/*
 * Collects the spawner objects as they are placed and runs one countdown that ends in
 * FindObjectToHighlight. While an object shines no countdown runs, and only a finished interaction
 * with that same object begins the wait again. Preload must come before the objects spawn, and
 * Start after Preload, which reads the delay.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Makes the nearest usable spawner object shine after a while, or once the board is empty.</summary>
public sealed class SpawnersHighlightProvider(IGameController gameController) : IHighlightProvider
{
    private readonly List<ItemSpawnerInteractiveObject> _spawners = [];
    private int _timerDuration;
    private Timer? _timer;
    /// <summary>
    /// Null while nothing shines. OnInteracted compares against it to tell whose tap counts.
    /// </summary>
    private ItemSpawnerInteractiveObject? _highlightedSpawner;

    private InteractiveObjectsSubService Objects => gameController.RequireSubService<InteractiveObjectsSubService>();

    private ItemFinderSubService Finder => gameController.RequireSubService<ItemFinderSubService>();

    public void Preload()
    {
        _timerDuration = Service.Configs.Require<HighlightsConfig>().GetHighlightDelay(HighlightType.InteractiveHighlight);
        // Subscribed this early because the objects are spawned during their own service's
        // preload; one spawned before this line would never be considered.
        Objects.ObjectSpawned += OnObjectSpawned;
    }

    public void Start()
    {
        Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Highlight, OnItemFound);
        RestartTimer();
    }

    public void Unload()
    {
        _timer?.Stop();
        Objects.ObjectSpawned -= OnObjectSpawned;
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
        _spawners.ForEach(spawner => spawner.Interacted -= OnInteracted);
        _spawners.Clear();
    }

    private void RestartTimer()
    {
        // Stopping the old timer keeps a single countdown, so an earlier one cannot cut the new
        // wait short.
        _timer?.Stop();
        _timer = Timer.NoSoonerThanNextFrame(_timerDuration);
        _timer.Elapsed += FindObjectToHighlight;
        _timer.Start();
    }

    private void OnObjectSpawned(BaseInteractiveObject spawned)
    {
        if (spawned is not ItemSpawnerInteractiveObject spawner)
            return;
        _spawners.Add(spawner);
        spawner.Interacted += OnInteracted;
    }

    private void OnInteracted(BaseInteractiveObject spawner)
    {
        // While one object shines, a tap on another changes nothing. With none shining, a finished
        // tap on any spawner object starts the wait over.
        if (_highlightedSpawner is not null && _highlightedSpawner != spawner)
            return;
        _highlightedSpawner = null;
        RestartTimer();
    }

    private void OnItemFound(ItemView item)
    {
        var itemsLeft = gameController.RequireSubService<ItemsSpawnerSubService>().SpawnedItems.Count;
        // An empty board cuts the wait short, unless an object already shines and would be
        // searched for again.
        if (itemsLeft == 0 && _highlightedSpawner is null)
            FindObjectToHighlight();
    }

    private void FindObjectToHighlight()
    {
        if (_spawners.Count == 0)
            return;
        var center = CameraUtility.RequireSceneCamera(LevelLayers.Location).Transform.Position.XY();

        // The nearest that can be used, the later of two at one distance. In a plain loop: the queries readied their
        // generic code for these types in the frame of the find that emptied the board, a few tenths of a millisecond.
        _highlightedSpawner = null;
        var nearest = float.PositiveInfinity;
        foreach (var spawner in _spawners)
        {
            // Squared distances sort like true ones and need no root. At 9, 4 and 4 the third
            // object wins.
            var distance = Vector2.DistanceSquared(spawner.Position2D, center);
            if (spawner.CanInteract && distance <= nearest)
                (_highlightedSpawner, nearest) = (spawner, distance);
        }

        if (_highlightedSpawner is null)
        {
            // Nothing can be tapped at the moment, so the search is repeated after another full
            // delay.
            RestartTimer();
            return;
        }

        // Still running when the empty board, not the timer, led here.
        _timer?.Stop();
        Log.Info($"Interactive Highlight Enabled {_highlightedSpawner.Name}");
        _highlightedSpawner.EnableHighlight();
    }
}
