/*
 * Flies the level camera to an object that is looked up when the step runs.
 */
using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>As <see cref="Focus"/>, at where the object stands when the step runs.</summary>
    protected sealed class FocusTransform(Func<Transform?> getTransformFunc, float duration = 2, float zoomFactor = 1)
        : AwaitedStep
    {
        private readonly Func<Transform?> _getTransformFunc = getTransformFunc;
        private readonly float _duration = duration;
        private readonly float _zoomFactor = zoomFactor;

        /// <summary>
        /// The position is read once, so the camera does not follow an object that moves during the
        /// flight. A null transform throws, and the step then never completes.
        /// </summary>
        protected override GameTask Act() => LevelScrollView.Focus(
            Required(_getTransformFunc(), "transform").Position.XY(), _duration, _zoomFactor).ToTask();
    }
}
