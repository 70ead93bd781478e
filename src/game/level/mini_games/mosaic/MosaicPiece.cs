using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Core.MiniGames;

/// <summary>One piece of a mosaic, with its place in the finished picture. A touch on it reaches its group behind.</summary>
public sealed class MosaicPiece : Element, IThrough
{
    /// <summary>Added to each dimension of the picture's bounds, so that pieces that touch still overlap.</summary>
    private const float BoundsPadding = 0.1f;

    [Authored] private Image _image = null!;
    [Authored] private bool _connectOnlyWhenAllIdsExists;

    /// <summary>None means any group.</summary>
    [Authored] private int[]? _connectableTargetIds;

    [Authored] private Vector3 _targetLocalPosition;
    [Authored] private Vector3 _targetLocalEulerAngles;

    public MosaicGroup? Group { get; set; }

    /// <summary>Its index among the mosaic's pieces.</summary>
    public int Id { get; set; }

    public Vector3 TargetLocalPosition => _targetLocalPosition;

    /// <summary>In degrees.</summary>
    public Vector3 TargetLocalEulerAngles => _targetLocalEulerAngles;

    public Image Image => _image;

    public IReadOnlyList<int> ConnectableTargetIds => _connectableTargetIds ?? [];

    public Bounds GetBounds()
    {
        var bounds = _image.RenderBounds;
        return bounds with { Extents = bounds.Extents + new Vector3(BoundsPadding / 2) };
    }

    public bool CanConnectWith(MosaicGroup otherGroup)
    {
        if (_connectableTargetIds is not { Length: > 0 } wanted)
            return true;

        var present = otherGroup.GetPieces().Select(piece => piece.Id).ToHashSet();
        return _connectOnlyWhenAllIdsExists ? wanted.All(present.Contains) : wanted.Any(present.Contains);
    }
}
