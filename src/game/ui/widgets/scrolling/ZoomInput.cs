using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>The wheel and the pinch. They are polled, so that they also work over the things in a picture.</summary>
internal static class ZoomInput
{
    private const float NotchFactor = 1.1f;

    public static bool IsPinching => Input.Touches.Count == 2;

    /// <summary>By how much this frame's notches multiply a zoom.</summary>
    public static float WheelFactor(float speed = 1) => MathF.Pow(NotchFactor, Input.Wheel.Y * speed);

    /// <summary>The screen pixels by which the two fingers of a pinch have moved apart in this frame.</summary>
    public static float PinchSpread()
    {
        var (a, b) = (Input.Touches[0], Input.Touches[1]);
        return Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
    }

    /// <summary>Whether no window and no blocker lies between the pointer and a view's picture.</summary>
    public static bool Reaches(Component view, int pictureLayer)
    {
        if (!InputManager.Enable || view.SceneObject.HiddenInHierarchy)
            return false;

        return CameraManager.Raycast2D<Collider>(InputManager.InputPoint.Position)?.SceneObject is not { } top
            || top == view.SceneObject
            || (top.Layer == pictureLayer && top.GetComponent<Blocker>() is null);
    }
}
