/*
 * Takes controls back from the player after AllowInteraction; they are looked up when the step
 * runs, and a null one throws instead of being skipped.
 */
using System;
using Quillmar.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class ForbidInteraction : ControlsStep
    {
        public ForbidInteraction(Func<IControl?> getControlFunc)
            : base(getControlFunc)
        {
        }

        public ForbidInteraction(Func<IControl[]> getControlsFunc)
            : base(getControlsFunc)
        {
        }

        protected override void Act() => ControlUtility.ForbidInteraction(Controls);
    }
}
