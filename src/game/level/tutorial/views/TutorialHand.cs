using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Tutorial;

/// <summary>The one hand that shows where to click or drag. It stays out, gesture after gesture, until hidden.</summary>
public static class TutorialHand
{
    private const float HandDistance = 2.7f;

    private static TutorialHandView? _hand;

    public static void PointTo(Component target, float scale = 1, int layer = 8) =>
        PointTo(target.Transform.Position, scale, layer);

    public static void PointTo(Vector3 position, float scale = 1, int layer = 8) =>
        PrepareHand(layer, scale).DoPoint(GetUpdatedPosition(position, layer));

    public static void PinchTo(Component target, float scale = 1, int layer = 8) =>
        PinchTo(target.Transform.Position, scale, layer);

    public static void PinchTo(Vector3 position, float scale = 1, int layer = 8) =>
        PrepareHand(layer, scale).DoPinch(GetUpdatedPosition(position, layer));

    /// <summary>Strokes at the callers' depth less <paramref name="offsetZ"/>, not at the camera's.</summary>
    public static void DoScroll(
        Vector3 start, Vector3 end, float duration, float offsetZ = 5, float scale = 1, int layer = 8) =>
        PrepareHand(layer, scale).DoScroll(start with { Z = start.Z - offsetZ }, end with { Z = end.Z - offsetZ }, duration);

    public static void Hide()
    {
        if (_hand is null)
            return;

        Recycler.Release(_hand);
        _hand = null;
    }

    /// <summary>A hand that is already out keeps the layer and scale of the call that took it.</summary>
    private static TutorialHandView PrepareHand(int layer, float scale)
    {
        if (_hand.IsAlive())
            return _hand;

        _hand = Pooled.Take<TutorialHandView>();
        _hand.Prepare(layer, scale);
        return _hand;
    }

    private static Vector3 GetUpdatedPosition(Vector3 position, int layer)
    {
        var camera = CameraUtility.RequireCamera(layer, byObjectLayer: true);
        return position with { Z = camera.Transform.Position.Z + camera.NearClip + HandDistance };
    }
}
