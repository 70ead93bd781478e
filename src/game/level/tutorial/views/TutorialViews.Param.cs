using System;
using Vesk.Tutorial.Views;

namespace Vesk.Tutorial;

public sealed partial class TutorialViews
{
    /// <summary>What an overlay shows. The records come from functions, so that they can read the live level.</summary>
    public sealed class Param
    {
        private readonly Func<Background.Param?>? _getBackgroundParamFunc;
        private readonly Func<Speech.Param?>? _getSpeechParamFunc;
        private readonly Func<Views.Mask.Param?>? _getMaskParamFunc;
        private readonly Func<Hand.Param?>? _getHandParamFunc;

        /// <summary>Shows nothing but, with <paramref name="tapToContinue"/>, the close button.</summary>
        public Param(bool tapToContinue) => TapToContinue = tapToContinue;

        public Param(
            bool tapToContinue,
            Func<Background.Param?>? getBackgroundParamFunc = null,
            Func<Speech.Param?>? getSpeechParamFunc = null,
            Func<Views.Mask.Param?>? getMaskParamFunc = null,
            Func<Hand.Param?>? getHandParamFunc = null)
        {
            TapToContinue = tapToContinue;
            _getBackgroundParamFunc = getBackgroundParamFunc;
            _getSpeechParamFunc = getSpeechParamFunc;
            _getMaskParamFunc = getMaskParamFunc;
            _getHandParamFunc = getHandParamFunc;
        }

        public bool TapToContinue { get; }

        /// <summary>Null hides the background, and so on for the others.</summary>
        public Background.Param? BackgroundParam { get; private set; }

        public Speech.Param? SpeechParam { get; private set; }

        public Views.Mask.Param? MaskParam { get; private set; }

        public Hand.Param? HandParam { get; private set; }

        /// <summary>Asks the functions now.</summary>
        public void Execute()
        {
            BackgroundParam = _getBackgroundParamFunc?.Invoke();
            SpeechParam = _getSpeechParamFunc?.Invoke();
            MaskParam = _getMaskParamFunc?.Invoke();
            HandParam = _getHandParamFunc?.Invoke();
        }
    }
}
