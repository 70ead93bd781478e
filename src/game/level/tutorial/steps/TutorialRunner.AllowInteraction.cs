using System;
using Quillmar.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Lets the player use the controls, until they are forbidden or the tutorial ends.</summary>
    protected sealed class AllowInteraction : ControlsStep
    {
        public AllowInteraction(Func<IControl?> getControlFunc)
            : base(getControlFunc)
        {
        }

        public AllowInteraction(Func<IControl[]> getControlsFunc)
            : base(getControlsFunc)
        {
        }

        protected override void Act() => ControlUtility.AllowInteraction(Controls);
    }
}
