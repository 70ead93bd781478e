using System.Linq;
using Quillmar.Engine;

namespace Vesk.Core.MiniGames;

/// <summary>The result item lies in the scene from the start, under things that go away tap by tap.</summary>
public sealed class CoveredItemMiniGame : BaseMiniGame
{
    [Authored] private TransformingItem[] _coveringObjects = [];

    // Taps on different covers may play side by side, and the game is busy until the last of them ends.
    private int _interactionsInProgress;

    /// <summary>Also when there is nothing to cover it.</summary>
    public bool IsItemRevealed => _coveringObjects.All(item => item.IsTransformed);

    public override GameTask ShowHint() =>
        FindCoveringObject() is { } cover ? ShowTapHint(cover, cover) : GameTask.Completed;

    public override void Cleanup()
    {
        foreach (var cover in _coveringObjects)
            cover.TransformationRequested -= OnTransformationRequested;
        base.Cleanup();
    }

    protected override void Initialize(MiniGameSaveData? data)
    {
        base.Initialize(data);
        if (IsCompleted)
            return;

        foreach (var cover in _coveringObjects)
            cover.TransformationRequested += OnTransformationRequested;
        // It must not be collected through its cover.
        SpawnedResultItem?.Collider?.Enabled = false;
        OnGameStarted();
    }

    protected override void SetCompletedFromSaveState()
    {
        foreach (var cover in _coveringObjects)
            cover.SetTransformed();
        SpawnedResultItem?.Collider?.Enabled = true;
    }

    private void OnTransformationRequested(TransformingItem item)
    {
        if (!item.IsPlayingActiveAnimation && !item.IsTransformed)
            PlayInteraction(item).Forget();
    }

    private async GameTask PlayInteraction(TransformingItem item)
    {
        _interactionsInProgress++;
        IsInteractionInProgress = true;
        try
        {
            await item.PlayTransformation();
        }
        finally
        {
            IsInteractionInProgress = --_interactionsInProgress > 0;
        }

        if (IsItemRevealed)
            RevealItem();
    }

    private TransformingItem? FindCoveringObject() => _coveringObjects.FirstOrDefault(item => !item.IsTransformed);

    private void RevealItem()
    {
        if (SpawnedResultItem is not { } item || !item.IsAlive())
        {
            CompleteGame();
            return;
        }

        Pop(item.Transform).OnComplete(() =>
            {
                item.Collider?.Enabled = true;
                CompleteGame();
            });
    }
}
