/*
 * Waits until a popup of class T has finished closing, through Popup.CloseCompleted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPopupCloseComplete<T>() : WaitForWindow<Popup, T>(
        handler => Popup.CloseCompleted += handler, handler => Popup.CloseCompleted -= handler)
        where T : Popup;
}
