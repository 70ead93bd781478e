using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Narrows what counts as visible of a level to the part of the screen that the interface leaves free.</summary>
public sealed class ScrollViewCameraBoundsUtility : Component
{
    [Authored] private readonly int _movableCameraLayer = 7;
    [Authored] private readonly int _controlCameraLayer = 8;

    // Markers in the interface. A side without one reaches the edge of the screen.
    [Authored] private readonly Transform? _topViewportPoint;
    [Authored] private readonly Transform? _bottomViewportPoint;
    [Authored] private readonly Transform? _leftViewportPoint;
    [Authored] private readonly Transform? _rightViewportPoint;

    private SceneCamera _movableCamera = null!;
    private Camera _controlCamera = null!;

    public void Init()
    {
        _movableCamera = CameraUtility.RequireCamera(_movableCameraLayer).RequireComponent<SceneCamera>();
        _controlCamera = CameraUtility.RequireCamera(_controlCameraLayer);
    }

    /// <summary>Relative to the moved camera, in its units at its present zoom.</summary>
    public Bounds CalculateBounds()
    {
        var view = _controlCamera.ViewRect();
        var min = new Vector3(_leftViewportPoint?.Position.X ?? view.X, _bottomViewportPoint?.Position.Y ?? view.Y, 0);
        var max = new Vector3(
            _rightViewportPoint?.Position.X ?? view.XMax, _topViewportPoint?.Position.Y ?? view.YMax, 0);
        return Bounds.FromMinMax(min / _movableCamera.ZoomFactor, max / _movableCamera.ZoomFactor);
    }
}
