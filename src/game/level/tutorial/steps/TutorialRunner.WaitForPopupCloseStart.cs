/*
 * Waits until a popup of class T begins to close, through Popup.CloseStarted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPopupCloseStart<T>() : WaitForWindow<Popup, T>(
        handler => Popup.CloseStarted += handler, handler => Popup.CloseStarted -= handler)
        where T : Popup;
}
