using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPopupOpenStart<T>() : WaitForWindow<Popup, T>(
        handler => Popup.OpenStarted += handler, handler => Popup.OpenStarted -= handler)
        where T : Popup
    {
        /// <summary>A popup of the class that is already on top counts.</summary>
        protected override bool IsAlreadyThere => PopupManager.TopContext is not null && PopupManager.IsTop<T>();
    }
}
