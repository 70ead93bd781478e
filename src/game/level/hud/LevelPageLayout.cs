using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// Keeps the foot of a level's page as small as it can be. The footer is only as wide as its targets; the tools stand
/// in the corners beside it, or on top of it where the window is too narrow. It belongs at the foot of the window.
/// </summary>
public sealed class LevelPageLayout : Component
{
    /// <summary>Held by the middle of its top edge.</summary>
    [Authored] private readonly Image _footer = null!;

    [Authored] private readonly BoxCollider2D _footerShield = null!;
    [Authored] private readonly AnimatedHorizontalListView _targets = null!;

    /// <summary>From the footer's sides to the targets.</summary>
    [Authored] private readonly float _footerRim;

    /// <summary>
    /// The least and the most of a cell, as shares of one, that show at the strip's end while more cells follow it, so
    /// that the strip is seen to go on.
    /// </summary>
    [Authored] private readonly Vector2 _peek;

    /// <summary>In the middle of the footer's edge, unless it has to make way for the tools. A footer may have none.</summary>
    [Authored] private readonly RectTransform? _handle;

    [Authored] private readonly float _crowdedHandleX;

    // Each is held by its outer lower corner, and has this much room.
    [Authored] private readonly Transform _leftTools = null!;
    [Authored] private readonly Transform _rightTools = null!;
    [Authored] private readonly Vector2 _toolsSize;

    /// <summary>Kept on top of it all, for the picture to be panned clear of.</summary>
    [Authored] private readonly Transform _viewPoint = null!;

    [Authored] private readonly ScrollViewNew? _scrollView;

    private Camera? _camera;
    private (float Width, int Targets) _fittedTo;

    /// <summary>After the scroll view's. From then on it follows the window and the number of targets.</summary>
    public void Init()
    {
        _camera = CameraUtility.RequireCamera(LevelLayers.Interface);
        Refresh();
    }

    /// <summary>Raises it all above something else at the foot of the window.</summary>
    public void SetLift(float height)
    {
        Transform.SetLocalPositionY(height);
        Refresh();
    }

    /// <summary>For when the footer has moved.</summary>
    public void Refresh()
    {
        if (_camera is null)
            return;

        var width = _camera.ViewRect().Width;
        var isWide = width >= 4 * _toolsSize.X;
        FitFooter(isWide ? width - 2 * _toolsSize.X : width, isWide);

        var footerTop = _footer.PositionLocal.Y;
        var toolsY = isWide ? 0 : footerTop;
        _leftTools.SetLocalPosition(-width / 2, toolsY);
        _rightTools.SetLocalPosition(width / 2, toolsY);
        _handle?.SetLocalPosition(x: isWide ? 0 : _crowdedHandleX);
        var handleTop = _handle is null ? 0 : _handle.LocalPosition.Y + _handle.SizeDelta.Y / 2;
        _viewPoint.SetLocalPositionY(MathF.Max(toolsY + _toolsSize.Y, footerTop + handleTop));
        _fittedTo = (width, _targets.Count);
        _scrollView?.RefreshSize();
    }

    protected override void OnLateUpdate()
    {
        if (_camera is not null && _fittedTo != (_camera.ViewRect().Width, _targets.Count))
            Refresh();
    }

    private void FitFooter(float room, bool shrink)
    {
        // Not the row's own length, which changes while its cells swap places.
        var cell = _targets.FirstElement?.Width ?? 0;
        var cells = _targets.Count * (cell + _targets.Space) - _targets.Space;
        var content = cells + _targets.LeftIndent + _targets.RightIndent + 2 * _footerRim;
        var width = shrink ? Maths.Clamp(content, (_handle?.SizeDelta.X ?? 0) + 4 * _footerRim, room) : room;

        // Narrowed to its cells, so that a few of them stand in the middle.
        var strip = MathF.Min(content, width) - 2 * _footerRim;
        if (content > width)
        {
            strip = EndInCell(strip, cell);
            if (shrink)
                width = strip + 2 * _footerRim;
        }

        _footer.Size = _footer.Size with { X = width };
        _footerShield.Size = _footerShield.Size with { X = width };
        _targets.Size = _targets.Size with { X = strip };
        _targets.RefreshSize();
    }

    /// <summary>
    /// The widest strip, up to <paramref name="room"/>, whose last cell shows no more and no less than
    /// <see cref="_peek"/> allows, rather than ending where a cell does and hiding that there are more.
    /// </summary>
    private float EndInCell(float room, float cell)
    {
        var step = cell + _targets.Space;
        if (_peek.Y <= 0 || cell <= 0 || room < _targets.LeftIndent + step)
            return room;

        // The cells that show whole, and how much of the next one does.
        var whole = MathF.Floor((room - _targets.LeftIndent) / step);
        var shown = (room - _targets.LeftIndent - whole * step) / cell;
        if (shown >= _peek.X && shown <= _peek.Y)
            return room;

        return _targets.LeftIndent + (shown < _peek.X ? whole - 1 : whole) * step + _peek.Y * cell;
    }
}
