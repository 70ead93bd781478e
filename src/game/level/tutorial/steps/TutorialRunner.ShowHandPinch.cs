/*
 * Shows the hand pinching at one place. The base class takes that place, fixed or as a function,
 * and Act reads it back through Position.
 */
using System;
using System.Numerics;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class ShowHandPinch : HandGestureStep
    {
        public ShowHandPinch(Func<Vector3> getPositionFunc, int layer)
            : base(getPositionFunc, layer)
        {
        }

        public ShowHandPinch(Vector3 position, int layer)
            : base(position, layer)
        {
        }

        protected override void Act() => TutorialHand.PinchTo(Position, 1, Layer);
    }
}
