using System;
using Quillmar.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Acts on one control, when it was given that function, or else on many.</summary>
    protected abstract class ControlsStep : InstantStep
    {
        private readonly Func<IControl[]> _getControls;

        protected ControlsStep(Func<IControl?> getControlFunc) =>
            _getControls = () => [Required(getControlFunc(), "control")];

        protected ControlsStep(Func<IControl[]> getControlsFunc) =>
            _getControls = () => Required(getControlsFunc(), "controls");

        protected IControl[] Controls => _getControls();
    }
}
