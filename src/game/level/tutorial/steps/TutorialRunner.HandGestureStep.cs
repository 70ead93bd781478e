using System;
using System.Numerics;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Shows the hand at a point, which a function given to it finds when the step runs.</summary>
    protected abstract class HandGestureStep : InstantStep
    {
        private readonly Func<Vector3>? _getPositionFunc;
        private readonly Vector3 _position;

        protected HandGestureStep(Func<Vector3> getPositionFunc, int layer) =>
            (_getPositionFunc, Layer) = (getPositionFunc, layer);

        protected HandGestureStep(Vector3 position, int layer) => (_position, Layer) = (position, layer);

        protected int Layer { get; }

        protected Vector3 Position => _getPositionFunc?.Invoke() ?? _position;
    }
}
