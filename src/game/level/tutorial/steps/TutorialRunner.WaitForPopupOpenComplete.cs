/*
 * Waits until a popup of class T has finished opening, through Popup.OpenCompleted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPopupOpenComplete<T>() : WaitForWindow<Popup, T>(
        handler => Popup.OpenCompleted += handler, handler => Popup.OpenCompleted -= handler)
        where T : Popup;
}
