/*
 * Describes what the overlay's hand is to do and on which layer. Hand.ShowAsync tests for a point,
 * then a pinch, then a stroke, and plays the first it finds; as each constructor sets one gesture
 * at most, that order never has to settle a conflict.
 */
using System.Numerics;

namespace Vesk.Tutorial.Views;

public sealed partial class Hand
{
    /// <summary>One gesture at most, in the overlay's coordinates.</summary>
    public sealed class Param
    {
        /// <summary>No gesture, which shows no hand.</summary>
        public Param(int layer = 8) => Layer = layer;

        public Param(PointParam pointParam, int layer = 8)
            : this(layer) => PointParam = pointParam;

        public Param(PinchParam pinchParam, int layer = 8)
            : this(layer) => PinchParam = pinchParam;

        public Param(ScrollParam scrollParam, int layer = 8)
            : this(layer) => ScrollParam = scrollParam;

        public int Layer { get; }

        public PointParam? PointParam { get; }

        public PinchParam? PinchParam { get; }

        public ScrollParam? ScrollParam { get; }
    }

    /// <summary>
    /// The hand takes the point as its local position, and may turn upside down near the foot of
    /// the view.
    /// </summary>
    public sealed class PointParam(Vector2 point)
    {
        public Vector2 Point { get; } = point;
    }

    /// <summary>
    /// Also a local position, but the hand is not turned for it.
    /// </summary>
    public sealed class PinchParam(Vector2 point)
    {
        public Vector2 Point { get; } = point;
    }

    /// <param name="duration">Of the stroke itself, in seconds.</param>
    public sealed class ScrollParam(Vector2 from, Vector2 to, float duration)
    {
        public Vector2 From { get; } = from;

        public Vector2 To { get; } = to;

        public float Duration { get; } = duration;
    }
}
