using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>Counts the level's targets down, and completes it when an item arrives and none is left.</summary>
public sealed class LevelTargetsSubService : CoreGameSubService
{
    private readonly List<LevelTarget> _targets = [];

    private CancellationTokenSource? _waitForShow;
    private bool _isStarted;

    public event Action<LevelTarget>? TargetCreated;

    public IReadOnlyList<LevelTarget> Targets => _targets;

    public bool IsLevelCompleted { get; private set; }

    public int TotalTargetsAmount => _targets.Sum(target => target.InitialAmount);

    public int ItemsCollected => _targets.Sum(target => target.AmountCollected);

    public int ItemsLeft => _targets.Sum(target => target.AmountLeft);

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    public override GameTask Preload()
    {
        (IsLevelCompleted, _isStarted) = (false, false);
        var saved = GameController.RequireSubService<SaveSubService>().GetData<LevelTargetsSaveData>();
        LevelTarget[] targets = saved is null
            ? [.. GameController.LoadedLevelConfig.Targets.Select(target => new LevelTarget(target))]
            : [.. saved.Targets.Select(target => new LevelTarget(target))];
        foreach (var target in targets)
            SetupTarget(target, Finder);
        return GameTask.Completed;
    }

    public override void Start()
    {
        _isStarted = true;
        // The level was left while its last item flew, so no arrival is to come.
        if (_targets.Count > 0 && ItemsLeft == 0)
            CompleteOnceShown((_waitForShow = new()).Token).Forget();
    }

    /// <summary>Adds a target. Items of its id count for it, and no longer for an earlier one.</summary>
    public void SetupTarget(LevelTarget target, ItemFinderSubService finderSubService)
    {
        _targets.Add(target);
        finderSubService.RegisterItemFoundCallback(target.ItemID, target.OnItemFound);
        if (_targets.Count == 1)
            finderSubService.ItemFoundFlyCompleted.Add(ArrivalStage.Completion, OnItemArrived);
        Log.Raise(TargetCreated, target);
    }

    public LevelTarget? GetTarget(string id) => _targets.Find(target => target.ItemID == id);

    /// <summary>
    /// Completes the level being played, as if its last item had arrived. Between two levels, or once the level's
    /// completion is under way, it does nothing and answers false.
    /// </summary>
    public bool CompleteNow()
    {
        if (!_isStarted || IsLevelCompleted)
            return false;

        Complete();
        return true;
    }

    public override void Unload()
    {
        _isStarted = false;
        _waitForShow?.Cancel();
        Finder.ItemFoundFlyCompleted.Remove(OnItemArrived);
        _targets.Clear();
    }

    private async GameTask CompleteOnceShown(CancellationToken unloaded)
    {
        do
            await GameTask.NextFrame(unloaded);
        while (LoadingTransition.Scope.HasCurrentTransition || PageManager.IsInTransition);

        TestCompletion();
    }

    private void OnItemArrived(ItemView item) => TestCompletion();

    private void TestCompletion()
    {
        if (!IsLevelCompleted && ItemsLeft == 0)
            Complete();
    }

    private void Complete()
    {
        IsLevelCompleted = true;
        GameController.OnLevelCompleted();
    }
}
