using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tutorial;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>A small puzzle on the board that keeps one hidden item from the player until it is solved.</summary>
public abstract class BaseMiniGame : Component
{
    /// <summary>Seconds for one stroke of the hand that shows a drag.</summary>
    protected const float HintAnimationDuration = 1;

    /// <summary>Where the hints shade everything but what they point at.</summary>
    public const int HintLayer = 10;

    private const float HintRadius = 1.5f;
    private const float HintHandScale = 0.5f;
    private const float PopScale = 1.2f;
    private const float PopHalfDuration = 0.15f;
    private const float MarkHideDuration = 0.25f;

    [Authored] private Transform _resultSpawnTarget = null!;
    [Authored] private bool _spawnItemOnStart;
    [Authored] private List<Transform?> _elements = [];
    [Authored] private Vector3 _spawnOffset;
    [Authored] private float _customScale = 1;
    [Authored] private float _customZRotation;
    [Authored] private float _hintScale = 1;

    /// <summary>Tells the player that this is a game to play, and how; it goes once the game is solved.</summary>
    [Authored] private SceneObject? _mark;

    /// <summary>Its result item has been taken, perhaps before the game was solved. It never comes back.</summary>
    private bool _isItemCollected;

    /// <summary>Lets go of what the running hint holds and ends it; null when no hint runs.</summary>
    private Action? _endHint;

    public event Action<BaseMiniGame>? Started;

    public event Action<BaseMiniGame>? Completed;

    /// <summary>The result item has begun to be collected, and so already counts towards its target.</summary>
    public event Action<BaseMiniGame>? ItemCollected;

    public ItemView? SpawnedResultItem { get; private set; }

    public MiniGameConfig Config { get; private set; } = null!;

    public bool IsCompleted { get; private set; }

    /// <summary>An animation of a solving step is playing.</summary>
    public bool IsInteractionInProgress
    {
        get;
        protected set
        {
            field = value;
            HasBegun |= value;
        }
    }

    /// <summary>
    /// The player has taken a step of it since the level opened. The board takes taps before the level page counts as
    /// open, so a game may be under way, or its item on its way out, by the time that anything waiting for the page
    /// comes along.
    /// </summary>
    public bool HasBegun { get; private set; }

    /// <summary>It is only there to be looked at.</summary>
    public bool IsInactive { get; private set; }

    /// <summary>Its level has gone. What was still playing may end, but solves nothing and spawns nothing.</summary>
    protected bool IsCleanedUp { get; private set; }

    public int UniqueID { get; private set; }

    /// <summary>The parts that a level can place, by their index.</summary>
    public IReadOnlyList<Transform?> Elements => _elements;

    public virtual Transform SpawnTarget => _resultSpawnTarget;

    /// <inheritdoc cref="_mark"/>
    public SceneObject? Mark => _mark;

    /// <summary>The result item stands in the scene from the start, and only becomes collectable when solved.</summary>
    public bool SpawnsItemOnStart => _spawnItemOnStart;

    protected IGameController GameController { get; private set; } = null!;

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    public void SetData(MiniGameConfig config, IGameController controller, int uniqueID, MiniGameSaveData? data)
    {
        (GameController, Config, UniqueID, IsInactive, HasBegun) = (controller, config, uniqueID, config.IsInactive, false);
        Initialize(data);
        _mark?.SetActive(!IsCompleted && !IsInactive);
        if (IsInactive)
            DisableColliders();
        else
            Finder.ItemCollectStarted += OnItemCollectStarted;
    }

    /// <summary>Guides the player through one step, and ends when that is done or there is none.</summary>
    public abstract GameTask ShowHint();

    /// <summary>Cuts a running hint short: its hand goes, and the input filter lets go of what it allowed.</summary>
    public void EndHint()
    {
        var end = _endHint;
        _endHint = null;
        end?.Invoke();
        HideHintAnimation();
    }

    public virtual void Cleanup()
    {
        IsCleanedUp = true;
        Finder.ItemCollectStarted -= OnItemCollectStarted;
    }

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    /// <summary>A kind calls this first, and for an unsolved game goes on to <see cref="OnGameStarted"/>.</summary>
    protected virtual void Initialize(MiniGameSaveData? data)
    {
        _isItemCollected = data is { ItemCollected: true };
        if (data is not { Completed: true })
        {
            SetInitialState();
            return;
        }

        IsCompleted = true;
        ApplyElementTransforms(Config.ElementConfigs);
        DisableColliders();
        if (!_isItemCollected)
            SpawnResultItem(skipAnimation: true);
        SetCompletedFromSaveState();
    }

    protected virtual void SetInitialState()
    {
        IsCompleted = false;
        if (_spawnItemOnStart && !_isItemCollected)
            SpawnResultItem(skipAnimation: true);
        ApplyElementTransforms(Config.ElementConfigs);
    }

    /// <summary>Shows the game as solved, without animation.</summary>
    protected abstract void SetCompletedFromSaveState();

    protected virtual void CompleteGame()
    {
        if (IsCompleted || IsCleanedUp)
            return;
        IsCompleted = true;
        DisableColliders();
        HideMark();

        // The item it releases, counted on the board, and the game saved as solved are one change.
        using var together = Storage.Together();
        if (SpawnedResultItem is null)
        {
            if (!_isItemCollected)
                SpawnResultItem();
        }
        else if (SpawnedResultItem.IsAlive())
            (SpawnedResultItem.Box.Enabled, SpawnedResultItem.IsLocked) = (true, false);
        Log.Raise(Completed, this);
    }

    protected virtual void SpawnResultItem(bool skipAnimation = false)
    {
        var item = SpawnedResultItem = GameController.RequireSubService<ItemsSpawnerSubService>()
            .SpawnItem(Config.ResultItemID, Config.ZoneID, SpawnTarget, nativeSizeModifier: 1);
        item.IsLocked = !IsCompleted || IsInactive;
        item.Transform.LocalPosition += _spawnOffset;
        item.IconContainer.LocalScale = new Vector3(_customScale, _customScale, 1);
        item.IconContainer.LocalEulerAngles = new Vector3(0, 0, _customZRotation);
        item.Transform.SetParent(Transform);
        item.UpdateColliders();
        if (skipAnimation)
            return;

        Pop(item.Transform)
            .OnStart(() => item.Box.Enabled = false)
            .OnComplete(() => item.Box.Enabled = true)
            .SetTarget(SceneObject);
    }

    /// <summary>The little swell with which a result item shows that it can be taken.</summary>
    protected static Sequence Pop(Transform item) => new Sequence()
        .Append(item.TweenScale(PopScale, PopHalfDuration))
        .Append(item.TweenScale(1, PopHalfDuration))
        .SetEase(Ease.OutBack);

    protected void OnGameStarted() => Log.Raise(Started, this);

    /// <summary>How the running hint is cut short by <see cref="EndHint"/>. Set before it takes the input.</summary>
    protected void SetHintEnd(Action? end) => _endHint = end;

    /// <summary>Darkens all but the target. Ends as the mask starts to show.</summary>
    protected GameTask ShowMaskView(SceneObject target)
    {
        var (centre, radius) = OnHintLayer(target.Transform.Position, _hintScale * HintRadius);
        return SimpleMaskView.Show(new SimpleMaskView.SelectAreaParams(centre, radius), HintLayer);
    }

    /// <summary>The tutorial's hand points at the target, at half its size.</summary>
    protected void PlayHintPointAnimation(Component target) =>
        TutorialHand.PointTo(target, HintHandScale, SceneObject.Layer);

    /// <summary>The tutorial's hand strokes along a drag, just in front of what this game's camera draws.</summary>
    protected void PlayHintPathAnimation(Vector3 start, Vector3 end)
    {
        var z = CameraUtility.GetNearClipPlanePosition(SceneObject);
        TutorialHand.DoScroll(
            start with { Z = z }, end with { Z = z }, HintAnimationDuration, offsetZ: 0, HintHandScale, SceneObject.Layer);
    }

    protected static void HideHintAnimation() => TutorialHand.Hide();

    /// <summary>
    /// The hint of one tap on a transforming thing: only it can be tapped, and the hint ends once that tap's step has
    /// played.
    /// </summary>
    protected GameTask ShowTapHint(TransformingItem item, Component target)
    {
        ShowMaskView(target.SceneObject).Forget();
        var done = new CompletionSource();
        // After the game's own handler, so the step has begun when this one runs.
        item.TransformationRequested += OnHintedTap;
        SetHintEnd(() =>
        {
            item.TransformationRequested -= OnHintedTap;
            ControlUtility.ForbidInteraction(item);
            done.TrySetResult();
        });
        PlayHintPointAnimation(target);
        ControlUtility.AllowInteraction(item);
        return done.Task;

        void OnHintedTap(TransformingItem tapped)
        {
            tapped.TransformationRequested -= OnHintedTap;
            EndTapHint(tapped, done).Forget();
        }
    }

    /// <summary>
    /// Where a circle around a point of the board shows on the hints' layer, whose camera neither pans nor zooms with
    /// the board's.
    /// </summary>
    private (Vector3 Centre, float Radius) OnHintLayer(Vector3 point, float radius)
    {
        if (CameraManager.GetCamera(SceneObject) is not { } board || CameraManager.GetCamera(HintLayer) is not { } hints
            || board == hints)
        {
            return (point, radius);
        }

        var centre = hints.ScreenToWorldPoint(board.WorldToScreenPoint(point));
        var edge = hints.ScreenToWorldPoint(board.WorldToScreenPoint(point + new Vector3(radius, 0, 0)));
        return (centre with { Z = point.Z }, (edge - centre).XY().Length());
    }

    private void HideMark()
    {
        if (_mark is not { } mark || !mark.ActiveSelf)
            return;

        mark.Transform.TweenScale(0, MarkHideDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() => mark.SetActive(false))
            .SetTarget(SceneObject);
    }

    private void OnItemCollectStarted(ItemView item)
    {
        if (item != SpawnedResultItem)
            return;

        _isItemCollected = true;
        Log.Raise(ItemCollected, this);
    }

    private async GameTask EndTapHint(TransformingItem item, CompletionSource done)
    {
        HideHintAnimation();
        await SimpleMaskView.Hide();
        await GameTask.WaitWhile(() => item.IsPlayingActiveAnimation && !done.Task.IsCompleted);
        if (done.TrySetResult())
        {
            ControlUtility.ForbidInteraction(item);
            SetHintEnd(null);
        }
    }

    private void ApplyElementTransforms(IReadOnlyList<MiniGameElementConfig> elementConfigs)
    {
        foreach (var config in elementConfigs)
        {
            if (_elements.ElementAtOrDefault(config.ElementIndex) is var element && element.IsAlive())
                element.SetupFromConfig(config.TransformConfig);
        }
    }

    /// <summary>That of the result item too, once it is there.</summary>
    private void DisableColliders()
    {
        foreach (var collider in GetComponentsInChildren<BoxCollider2D>())
            collider.Enabled = false;
    }
}
