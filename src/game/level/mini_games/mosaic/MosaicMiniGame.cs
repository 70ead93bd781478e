using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Core.MiniGames;

/// <summary>
/// Scattered pieces of a picture. One dropped near a piece it belongs beside snaps to it, and the groups so made are
/// dragged as one. When one group holds every piece, the picture flies off and the game is solved.
/// </summary>
public class MosaicMiniGame : BaseMiniGame
{
    private const float PopScale = 1.2f;
    private const float PopHalfDuration = 0.15f;

    /// <summary>How far the flight bends away from the straight line, sideways.</summary>
    private const float FlightBend = 3;

    private const float FlightRise = 0.3f;

    [Authored] private float _connectionThreshold = 4;
    [Authored] private MosaicPiece[] _mosaicPieces = [];
    [Authored] private float _flyDuration = 0.5f;
    [Authored] private Transform _flyTarget = null!;

    private readonly List<MosaicPiece> _pieces = [];
    private readonly List<MosaicGroup> _groups = [];
    private int _totalPiecesCount;

    public IReadOnlyList<MosaicGroup> Groups => _groups;

    /// <summary>Every piece, by its id.</summary>
    public IReadOnlyList<MosaicPiece> MosaicPieces => _mosaicPieces;

    public float ConnectionThreshold => _connectionThreshold;

    public override async GameTask ShowHint()
    {
        if (_groups.Count < 2 || !IsTwoGroupsCanBeMerged(out var first, out var second))
            return;

        ShowMaskView(first.SceneObject).Forget();
        var done = new CompletionSource();
        DraggableItem[] items = [first.DraggableItem, second.DraggableItem];
        first.MergePerformedAsync += OnMerged;
        second.MergePerformedAsync += OnMerged;
        foreach (var item in items)
            item.DragStateChanged += OnDragStateChanged;
        SetHintEnd(() =>
        {
            Release();
            done.TrySetResult();
        });
        ControlUtility.AllowInteraction(items);
        PlayHintPathAnimation(first.Transform.Position, second.Transform.Position);
        await done.Task;

        void Release()
        {
            first.MergePerformedAsync -= OnMerged;
            second.MergePerformedAsync -= OnMerged;
            foreach (var item in items)
                item.DragStateChanged -= OnDragStateChanged;
            ControlUtility.ForbidInteraction(items);
            SetHintEnd(null);
        }

        void OnDragStateChanged(DraggableItem item, bool isDragging)
        {
            if (isDragging)
                HideHintAnimation();
            else
                PlayHintPathAnimation(first.Transform.Position, second.Transform.Position);
        }

        async GameTask OnMerged()
        {
            Release();
            await SimpleMaskView.Hide();
            HideHintAnimation();
            // A level left during the flight never sees it completed.
            if (_groups.Count == 1)
                await GameTask.WaitUntil(() => IsCompleted || IsCleanedUp);
            done.TrySetResult();
        }
    }

    public override void Cleanup()
    {
        Clear();
        base.Cleanup();
    }

    /// <summary>After every drop, merged or not: joins the dropped group to the first near one it fits.</summary>
    public async GameTask CheckForGroupConnections(MosaicGroup draggedGroup)
    {
        List<GameTask> effects = [];
        foreach (var group in _groups.ToList())
        {
            if (group == draggedGroup || !CanGroupsConnect(draggedGroup, group))
                continue;

            if (ClosestDistance(draggedGroup, group) <= _connectionThreshold)
            {
                effects.Add(ConnectGroups(draggedGroup, group));
                break;
            }
        }

        await GameTask.WhenAll(effects);
        CheckForCompletion().Forget();
    }

    /// <summary>The first survives. Ends with the effect, which may come before the merge's listeners are done.</summary>
    public GameTask ConnectGroups(MosaicGroup group1, MosaicGroup group2)
    {
        _groups.Remove(group2);
        BeforeMerge();
        var leader = group2.GetPieces()[0];
        group1.MergeWith(group2).Forget();
        return PlayConnectionEffect(group1.GetPieces()[0], leader);
    }

    public bool CanGroupsConnect(MosaicGroup group1, MosaicGroup group2) =>
        group1.CanConnectWith(group2) || group2.CanConnectWith(group1);

    /// <summary>The first pair in list order, the earlier group first, that the earlier's pieces accept.</summary>
    public bool IsTwoGroupsCanBeMerged(
        [NotNullWhen(true)] out MosaicGroup? group1, [NotNullWhen(true)] out MosaicGroup? group2)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            for (var j = i + 1; j < _groups.Count; j++)
            {
                if (_groups[i].CanConnectWith(_groups[j]))
                {
                    (group1, group2) = (_groups[i], _groups[j]);
                    return true;
                }
            }
        }

        (group1, group2) = (null, null);
        return false;
    }

    /// <summary>Runs after every drop; only the first that finds the picture whole finishes it.</summary>
    public async GameTask CheckForCompletion()
    {
        // A drop whose handling ends during the flight, or after it, must not start another.
        if (IsInteractionInProgress || IsCompleted)
            return;
        if (_groups is not [var lastGroup] || lastGroup.GetPiecesCount() != _totalPiecesCount)
            return;

        IsInteractionInProgress = true;
        lastGroup.Collider.Enabled = false;
        lastGroup.StopDragging();
        await PlayCompletionAnimation(lastGroup);
        // Leaving the level cuts the flight short; the picture is not solved then, and comes back in pieces.
        if (IsCleanedUp)
            return;

        IsInteractionInProgress = false;
        Clear();
        CompleteGame();
    }

    protected override void Initialize(MiniGameSaveData? data)
    {
        base.Initialize(data);
        if (IsCompleted)
            return;

        for (var i = 0; i < _mosaicPieces.Length; i++)
        {
            var piece = _mosaicPieces[i];
            _pieces.Add(piece);
            _totalPiecesCount = _pieces.Count;
            piece.Id = i;
            _groups.Add(MosaicGroup.Create(GameController, this, piece));
        }

        OnGameStarted();
    }

    protected override void SetCompletedFromSaveState() => Clear();

    protected virtual void BeforeMerge()
    {
    }

    protected virtual GameTask PlayConnectionEffect(MosaicPiece piece1, MosaicPiece piece2) => Pop(piece2);

    /// <summary>The finished picture flies to the target along a bent path, in front of it.</summary>
    protected virtual GameTask PlayCompletionAnimation(MosaicGroup lastGroup)
    {
        var (start, target) = (lastGroup.Transform.Position, _flyTarget.Position);
        var side = start.X - target.X >= 0 ? -FlightBend : FlightBend;
        var rise = FlightRise * (start.Y - target.Y);
        var z = target.Z - 1;
        return lastGroup.Transform
            .TweenPath(
                new Vector3(start.X + side, start.Y + rise, z),
                new Vector3(target.X + side, target.Y + rise, z),
                target with { Z = z },
                _flyDuration)
            .SetTarget(lastGroup.SceneObject)
            .ToTask();
    }

    protected virtual void Clear()
    {
        foreach (var piece in _mosaicPieces)
        {
            if (piece.IsAlive())
                piece.SceneObject.Destroy();
        }

        foreach (var group in _groups)
        {
            if (group.IsAlive())
                group.SceneObject.Destroy();
        }

        _groups.Clear();
        _pieces.Clear();
        _totalPiecesCount = 0;
    }

    /// <summary>The feedback of a merge: the piece swells a little and settles.</summary>
    protected static GameTask Pop(MosaicPiece piece)
    {
        var scale = piece.Transform.LocalScale;
        return new Sequence()
            .Append(piece.Transform.TweenScale(scale * PopScale, PopHalfDuration))
            .Append(piece.Transform.TweenScale(scale, PopHalfDuration))
            .SetEase(Ease.OutBack)
            .SetTarget(piece.SceneObject)
            .ToTask();
    }

    private static float ClosestDistance(MosaicGroup group1, MosaicGroup group2) =>
        group1.GetPieces().Min(a => group2.GetPieces().Min(b => Vector3.Distance(a.Transform.Position, b.Transform.Position)));
}
