/*
 * Sends the tutorial hand along a path whose ends are either fixed vectors or functions. Both
 * public constructors go through the private one for duration and layer, and each fills only its
 * own pair of fields.
 */
using System;
using System.Numerics;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Starts the hand stroking from one point to another, over and over, and completes at once.</summary>
    protected sealed class ShowHandPath : InstantStep
    {
        private readonly Func<Vector3>? _getFromPositionFunc;
        private readonly Func<Vector3>? _getToPositionFunc;
        private readonly Vector3 _from;
        private readonly Vector3 _to;
        private readonly float _duration;
        private readonly int _layer;

        public ShowHandPath(Func<Vector3> getFromPositionFunc, Func<Vector3> getToPositionFunc, float duration, int layer = 8)
            : this(duration, layer) => (_getFromPositionFunc, _getToPositionFunc) = (getFromPositionFunc, getToPositionFunc);

        public ShowHandPath(Vector3 from, Vector3 to, float duration, int layer = 8)
            : this(duration, layer) => (_from, _to) = (from, to);

        private ShowHandPath(float duration, int layer) => (_duration, _layer) = (duration, layer);

        /// <summary>
        /// The functions are called only when the step runs, so they can follow objects that move
        /// or appear after it was built. The fixed vectors serve only where no function was given.
        /// </summary>
        protected override void Act() => TutorialHand.DoScroll(
            _getFromPositionFunc?.Invoke() ?? _from, _getToPositionFunc?.Invoke() ?? _to, _duration, 5, 1, _layer);
    }
}
