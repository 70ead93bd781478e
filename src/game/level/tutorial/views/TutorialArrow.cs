using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Tutorial;

/// <summary>An arrow that points at something. One is shown at a time.</summary>
public sealed class TutorialArrow : Element, IRecyclable
{
    private const float ArrowDistance = 2.8f;

    private static TutorialArrow? _instance;

    [Authored] private readonly Transform _contentContainer = null!;

    /// <param name="rotation">In degrees, anticlockwise as the viewer sees it.</param>
    /// <param name="layer">Chooses only the camera in front of which it stands; the arrow keeps its template's layer.</param>
    public static void Show(Vector2 position, float rotation, int layer = 8)
    {
        if (_instance.IsAlive())
            throw new InvalidOperationException("[Tutorial] Tutorial Arrow already shown!");

        var arrow = _instance = Pooled.Take<TutorialArrow>();
        var camera = CameraUtility.RequireCamera(layer, byObjectLayer: true);
        arrow._contentContainer.LocalPosition =
            new Vector3(position, camera.Transform.Position.Z + camera.NearClip + ArrowDistance);
        arrow._contentContainer.LocalEulerAngles = new Vector3(0, 0, rotation);
        arrow.Transform.Position = Vector3.Zero;
    }

    public static void Hide() => Recycler.Release(ref _instance);
}
