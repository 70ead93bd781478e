using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A short text that pops up, rises and vanishes.</summary>
public sealed class FloatingMessage : Element, IRecyclable
{
    private const float ScaleDuration = 0.2f;

    private static FloatingMessage? _instance;

    [Authored] private readonly SdfText _text = null!;

    /// <summary>In the middle of the screen, in front of everything on the layer.</summary>
    public static void Show(string message, int layer) =>
        Show(message, new Vector3(0, 0, CameraUtility.RequireCamera(layer).BeyondNearPlane(1).Z), layer);

    /// <param name="newInstance">Shows it beside the shared toast, which it otherwise takes over.</param>
    public static void Show(
        string message, Vector3 position, int layer, bool newInstance = false, float moveY = 2, float duration = 2)
    {
        var toast = !newInstance && _instance.IsAlive() ? _instance : Pooled.Take<FloatingMessage>();
        if (!newInstance)
            _instance = toast;

        Tween.KillAll(toast);
        CameraManager.AddCameraRequest(toast, layer);
        toast.Scale = Vector3.Zero;
        toast._text.Text = message;
        toast.Position = position;
        toast.SceneObject.SetLayer(layer);
        new Sequence().SetTarget(toast)
            .Append(toast.Transform.TweenScale(1, ScaleDuration))
            .Append(toast.Transform.TweenMoveY(position.Y + moveY, duration))
            .Append(toast.Transform.TweenScale(0, ScaleDuration))
            .OnComplete(toast.Leave);
    }

    private void Leave()
    {
        CameraManager.RemoveCameraRequest(this);
        Recycler.Release(this);
        if (_instance == this)
            _instance = null;
    }
}
