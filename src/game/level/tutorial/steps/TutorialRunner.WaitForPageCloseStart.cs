/*
 * Waits until a page of class T begins to close, through Page.CloseStarted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPageCloseStart<T>() : WaitForWindow<Page, T>(
        handler => Page.CloseStarted += handler, handler => Page.CloseStarted -= handler)
        where T : Page;
}
