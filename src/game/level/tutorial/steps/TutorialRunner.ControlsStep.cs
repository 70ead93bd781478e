using System;
using Quillmar.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Acts on one control, when it was given that function, or else on many.</summary>
    protected abstract class ControlsStep : InstantStep
    {
        private readonly Func<IControl?>? _getControlFunc;
        private readonly Func<IControl[]>? _getControlsFunc;

        protected ControlsStep(Func<IControl?> getControlFunc) => _getControlFunc = getControlFunc;

        protected ControlsStep(Func<IControl[]> getControlsFunc) => _getControlsFunc = getControlsFunc;

        protected IControl[] Controls => _getControlFunc is not null
            ? [Required(_getControlFunc(), "control")]
            : Required(_getControlsFunc!(), "controls");
    }
}
