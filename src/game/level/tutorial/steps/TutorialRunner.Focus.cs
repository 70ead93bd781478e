/*
 * Moves the level camera to a target that is either fixed at construction or computed when the
 * step runs, and holds the queue until the flight's task ends.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Flies the level's camera to a point and a zoom, and completes when it is there.</summary>
    protected sealed class Focus : AwaitedStep
    {
        private readonly Vector2 _position;
        private readonly Func<Vector2>? _getPositionFunc;
        private readonly float _duration;
        private readonly float _zoomFactor;
        private readonly Func<float>? _getZoomFactorFunc;

        public Focus(Vector2 position, float duration = 2, float zoomFactor = 1) =>
            (_position, _duration, _zoomFactor) = (position, duration, zoomFactor);

        /// <summary>
        /// Both functions are called in Act, so a queue can be built before the level whose camera
        /// config they read is loaded.
        /// </summary>
        public Focus(Func<Vector2> getPositionFunc, float duration, Func<float> getZoomFactorFunc) =>
            (_getPositionFunc, _duration, _getZoomFactorFunc) = (getPositionFunc, duration, getZoomFactorFunc);

        /// <summary>
        /// The stored values apply only when the step was built without functions.
        /// </summary>
        protected override GameTask Act() => LevelScrollView.Focus(
            _getPositionFunc?.Invoke() ?? _position, _duration, _getZoomFactorFunc?.Invoke() ?? _zoomFactor).ToTask();
    }
}
