using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>Things to drag onto a target, which plays one animation for each. The game is solved once all are used.</summary>
public class InteractionMiniGame : BaseMiniGame
{
    [Authored] private SceneObject _targetObject = null!;
    [Authored] private bool _useExactItemsOrder;
    [Authored] private DraggableItem[] _actionObjects = [];
    [Authored] private Vector2 _interactionSize;
    [Authored] private Skeleton _skeleton = null!;
    [Authored] private string _appearAnimationName = "";
    [Authored] private string[] _activeAnimationNames = [];
    [Authored] private string _disappearAnimationName = "";
    [Authored] private string _idleAnimationName = "";

    /// <summary>An action object began or ended a drag.</summary>
    public event Action? ActionObjectDragged;

    /// <summary>An accepted drop begins to play.</summary>
    public event Action? InteractionStarted;

    /// <summary>The animation of an accepted drop has ended.</summary>
    public event Action? InteractionCompleted;

    /// <summary>The one that may be dropped next when the order counts.</summary>
    public DraggableItem? ActionObject => CurrentActionIndex < _actionObjects.Length ? _actionObjects[CurrentActionIndex] : null;

    public Transform TargetObject => _targetObject.Transform;

    /// <summary>The interactions that have been played through.</summary>
    protected int CurrentActionIndex { get; private set; }

    /// <summary>Every action object has been used.</summary>
    protected bool InteractionComplete => CurrentActionIndex >= _actionObjects.Length;

    public TrackEntry? PlayAnimation(string animationName, bool loop = false, int index = 0) =>
        animationName.Length > 0 && _skeleton.HasAnimation(animationName)
            ? _skeleton.Play(animationName, loop, index)
            : null;

    public override void Cleanup()
    {
        foreach (var item in _actionObjects.Where(item => item.IsAlive()))
        {
            item.DragStateChanged -= OnActionObjectDragged;
            item.DroppedOver -= OnActionObjectDropped;
        }

        base.Cleanup();
    }

    protected override void Initialize(MiniGameSaveData? data)
    {
        PlayAnimation(_appearAnimationName);
        base.Initialize(data);
        if (IsCompleted)
            return;

        // A dragged object cannot leave the location, nor what the window shows now.
        var loader = GameController.RequireSubService<LocationLoaderSubService>();
        foreach (var item in _actionObjects)
        {
            item.DragStateChanged += OnActionObjectDragged;
            item.DroppedOver += OnActionObjectDropped;
            item.SetBounds(() => loader.DragBounds);
        }

        OnGameStarted();
    }

    /// <summary>An inactive game is only there to be looked at, and shows itself solved.</summary>
    protected override void SetInitialState()
    {
        base.SetInitialState();
        if (IsInactive)
            SetCompletedFromSaveState();
    }

    protected override void SetCompletedFromSaveState()
    {
        CurrentActionIndex = _actionObjects.Length;
        foreach (var item in _actionObjects)
            Retire(item);
        PlaySolvedAnimations();
    }

    /// <summary>Called after each interaction, once its animation has ended.</summary>
    protected virtual void OnInteractionComplete()
    {
        if (!InteractionComplete)
            return;

        CompleteGame();
        PlaySolvedAnimations();
    }

    /// <summary>The hint of one drop.</summary>
    public override GameTask ShowHint()
    {
        if (!_targetObject.IsAlive() || InteractionComplete
            || _actionObjects.FirstOrDefault(item => item.CanDrag) is not { } hinted)
            return GameTask.Completed;

        ShowMaskView(hinted.SceneObject).Forget();
        var done = new CompletionSource();
        var countBefore = CurrentActionIndex;
        var isMaskShown = true;
        // After the game's own handler. A release reports the drag's end before the drop.
        hinted.DragStateChanged += OnHintedDrag;
        SetHintEnd(() =>
        {
            hinted.DragStateChanged -= OnHintedDrag;
            ControlUtility.ForbidInteraction(hinted);
            done.TrySetResult();
        });
        ControlUtility.AllowInteraction(hinted);
        PlayHintPathAnimation(hinted.Transform.Position, TargetObject.Position);
        return done.Task;

        void OnHintedDrag(DraggableItem item, bool isDragging)
        {
            if (isMaskShown)
            {
                _ = SimpleMaskView.Hide();
                isMaskShown = false;
            }

            HideHintAnimation();
            if (IsActionObjectWithinInteractionRange(item))
            {
                item.DragStateChanged -= OnHintedDrag;
                EndDropHint(item, countBefore, done).Forget();
            }
            else if (!isDragging)
            {
                PlayHintPathAnimation(item.Transform.Position, TargetObject.Position);
            }
        }
    }

    private static void Retire(DraggableItem item)
    {
        item.CanDrag = false;
        item.SceneObject.SetActive(false);
    }

    private async GameTask EndDropHint(DraggableItem item, int countBefore, CompletionSource done)
    {
        await GameTask.WaitUntil(() => CurrentActionIndex != countBefore || done.Task.IsCompleted);
        if (done.TrySetResult())
        {
            ControlUtility.ForbidInteraction(item);
            SetHintEnd(null);
        }
    }

    protected void PlayDisappearAnimation() => PlayAnimation(_disappearAnimationName);

    private void PlaySolvedAnimations()
    {
        PlayDisappearAnimation();
        PlayAnimation(_idleAnimationName, loop: true, index: 1);
    }

    private void OnActionObjectDragged(DraggableItem item, bool state) => Log.Raise(ActionObjectDragged);

    /// <summary>A rejected object stays where it was released.</summary>
    private void OnActionObjectDropped(DraggableItem item)
    {
        // One interaction at a time: a drop meanwhile would be neither counted nor played.
        if (InteractionComplete || IsInteractionInProgress || !IsActionObjectWithinInteractionRange(item)
            || (_useExactItemsOrder && item != ActionObject))
            return;

        PlayInteraction(item).Forget();
    }

    /// <summary>Within the drop zone, edges included, whatever the depth.</summary>
    private bool IsActionObjectWithinInteractionRange(DraggableItem item)
    {
        var offset = Vector2.Abs(item.Transform.Position.XY() - TargetObject.Position.XY());
        return offset.X <= _interactionSize.X / 2 && offset.Y <= _interactionSize.Y / 2;
    }

    private async GameTask PlayInteraction(DraggableItem item)
    {
        Log.Raise(InteractionStarted);
        IsInteractionInProgress = true;
        Retire(item);
        var name = _activeAnimationNames.ElementAtOrDefault(CurrentActionIndex) ?? "";
        if (PlayAnimation(name) is { } entry)
            await entry.PlayAsync();
        else
            Log.Warning($"{Name} has no animation '{name}'.");

        CurrentActionIndex++;
        OnInteractionComplete();
        IsInteractionInProgress = false;
        Log.Raise(InteractionCompleted);
    }
}
