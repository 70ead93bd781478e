/*
 * Runs a sequence of items that are tapped one at a time, with _currentItemIndex marking the one
 * in play. Initialize shows the first item and hides the rest. An item's tap raises
 * TransformationRequested, PlayInteraction answers by playing one step of it, and once the item is
 * transformed the next is shown or the game completes.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Core.MiniGames;

/// <summary>Things to tap through one after another: each shows where the one before it was transformed.</summary>
public sealed partial class TapMiniGame : BaseMiniGame
{
    [Authored] private TapData[] _tapItems = [];

    /// <summary>
    /// Runs from 0 to the number of steps. With three steps, 3 means that the last is done, and
    /// CurrentData is then null.
    /// </summary>
    private int _currentItemIndex;

    public IReadOnlyList<TapData> TapItems => _tapItems;

    public TapData? CurrentData => _currentItemIndex < _tapItems.Length ? _tapItems[_currentItemIndex] : null;

    public override GameTask ShowHint()
    {
        if (CurrentData is not { Item: { } item, HintTarget: { } target })
            return GameTask.Completed;

        return ShowTapHint(item, target);
    }

    public override void Cleanup()
    {
        foreach (var entry in _tapItems)
        {
            if (entry.Item.IsAlive())
                entry.Item.TransformationRequested -= OnTransformationRequested;
        }

        base.Cleanup();
    }

    protected override void Initialize(MiniGameSaveData? data)
    {
        base.Initialize(data);
        if (IsCompleted)
            return;

        SetupItems();
        OnGameStarted();
    }

    /// <summary>Which of the things show stays as the template has it.</summary>
    protected override void SetCompletedFromSaveState()
    {
        foreach (var entry in _tapItems)
            entry.Item.SetTransformed();
    }

    private void SetupItems()
    {
        for (var i = 0; i < _tapItems.Length; i++)
        {
            var item = _tapItems[i].Item;
            item.Initialize();
            item.TransformationRequested += OnTransformationRequested;
            item.SceneObject.SetActive(i == 0);
        }
    }

    /// <summary>Only the current thing shows, so a tap is always on it.</summary>
    private void OnTransformationRequested(TransformingItem item)
    {
        // PlayTransformation sets the playing flag before its first wait, so a second tap during
        // the animation is turned away here.
        if (!item.IsPlayingActiveAnimation && !item.IsTransformed)
            PlayInteraction().Forget();
    }

    private async GameTask PlayInteraction()
    {
        IsInteractionInProgress = true;
        var entry = _tapItems[_currentItemIndex];
        // The flag is cleared even if the animation throws; the index then stays where it was.
        try
        {
            await entry.Item.PlayTransformation();
        }
        finally
        {
            IsInteractionInProgress = false;
        }

        // An item with three active animations takes three taps: the first two end here, and the
        // third moves the sequence on.
        if (!entry.Item.IsTransformed)
            return;

        // A transformed thing stays, playing its disappearance.
        if (++_currentItemIndex < _tapItems.Length)
        {
            var next = _tapItems[_currentItemIndex].Item;
            next.SceneObject.SetActive(true);
            // Without a place, the next item appears where the template put it.
            if (entry.NextItemPosition is { } place)
                next.Transform.Position = place.Position;
        }
        else
        {
            CompleteGame();
        }
    }
}
