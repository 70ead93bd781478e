using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Core.MiniGames;

/// <summary>Pieces of a mosaic that have been joined, and are dragged as one. Made at run time.</summary>
public sealed class MosaicGroup : Component
{
    private const float FadeDuration = 0.3f;

    private FadeGroup _fadeGroup = null!;
    private BoxCollider2D _collider = null!;
    private readonly List<MosaicPiece> _pieces = [];
    private MosaicMiniGame _miniGame = null!;

    public delegate GameTask AsyncItemViewHandler();

    /// <summary>Raised on the group that survives, once another has been merged into it. The merge waits for it.</summary>
    public event AsyncItemViewHandler? MergePerformedAsync;

    public DraggableItem DraggableItem { get; private set; } = null!;

    public BoxCollider2D Collider => _collider;

    public static MosaicGroup Create(IGameController gameController, MosaicMiniGame miniGame, MosaicPiece initialPiece)
    {
        var root = new SceneObject(nameof(MosaicGroup), miniGame.Transform).SetLayer(initialPiece.SceneObject.Layer);
        root.Transform.Position = initialPiece.Transform.Position;

        var group = root.AddComponent<MosaicGroup>();
        group._fadeGroup = root.AddComponent<FadeGroup>();
        group.DraggableItem = root.AddComponent<DraggableItem>();
        group.DraggableItem.CanDrag = true;
        group.DraggableItem.DroppedOver += group.OnDroppedOver;
        group._collider = root.AddComponent<BoxCollider2D>();
        group._miniGame = miniGame;
        group.AddPiece(initialPiece);
        var loader = gameController.RequireSubService<LocationLoaderSubService>();
        group.DraggableItem.SetBounds(() => loader.DragBounds);
        return group;
    }

    /// <summary>The first piece stays where it lies; any later one takes its place in the picture beside it.</summary>
    public void AddPiece(MosaicPiece piece)
    {
        if (_pieces.Contains(piece))
            return;

        piece.Group = this;
        _fadeGroup.Images.Add(piece.Image);
        _pieces.Add(piece);
        if (_pieces.Count == 1)
        {
            piece.Transform.SetParent(Transform);
            FitCollider();
            return;
        }

        var first = _pieces[0];
        piece.Transform.SetParent(Transform);
        piece.Transform.LocalPosition = piece.TargetLocalPosition - first.TargetLocalPosition + first.Transform.LocalPosition;
        piece.Transform.LocalEulerAngles = piece.TargetLocalEulerAngles;
        Recenter();
        FitCollider();
    }

    /// <summary>Takes the other group's pieces, tells who listens, and then destroys the other group.</summary>
    public async GameTask MergeWith(MosaicGroup otherGroup)
    {
        if (_pieces.Count == 0)
        {
            Log.Error("Cannot merge with empty group");
            return;
        }

        var incoming = otherGroup.GetPieces();
        otherGroup._collider.Enabled = false;

        // The first piece kept its scattered pose until now; the picture only fits once all are turned true.
        if (CanConnectWith(otherGroup))
        {
            foreach (var piece in _pieces.Concat(incoming))
                piece.Transform.LocalEulerAngles = piece.TargetLocalEulerAngles;
        }

        foreach (var piece in incoming)
            AddPiece(piece);

        if (MergePerformedAsync is { } merged)
            await merged();

        otherGroup.SceneObject.Destroy();
    }

    public bool CanConnectWith(MosaicGroup otherGroup) => _pieces.Any(piece => piece.CanConnectWith(otherGroup));

    public List<MosaicPiece> GetPieces() => [.. _pieces];

    public int GetPiecesCount() => _pieces.Count;

    public void FadeOut() => _fadeGroup.Fade(0, FadeDuration).SetTarget(SceneObject);

    public void StopDragging()
    {
        DraggableItem.CanDrag = false;
        DraggableItem.IsDragging = false;
    }

    protected override void OnDestroyed()
    {
        DraggableItem.DroppedOver -= OnDroppedOver;
        base.OnDestroyed();
    }

    private void OnDroppedOver(DraggableItem item) => _miniGame.CheckForGroupConnections(this).Forget();

    // The pieces stay where they are; the group's origin moves to their middle, which the drag follows.
    private void Recenter()
    {
        if (_pieces.Count < 2)
            return;

        var positions = _pieces.Select(piece => piece.Transform.Position).ToList();
        var centre = positions.Aggregate(Vector3.Zero, (sum, position) => sum + position) / positions.Count;
        Transform.Position = centre;
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].Transform.Position = positions[i];
    }

    private void FitCollider()
    {
        if (_pieces.Count == 0)
            return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var piece in _pieces)
        {
            var bounds = piece.GetBounds();
            var (a, b) = (Transform.InverseTransformPoint(bounds.Min).XY(), Transform.InverseTransformPoint(bounds.Max).XY());
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }

        _collider.Offset = (min + max) / 2;
        _collider.Size = max - min;
    }
}
