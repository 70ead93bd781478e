/*
 * Waits until a page of class T has finished closing, through Page.CloseCompleted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPageCloseComplete<T>() : WaitForWindow<Page, T>(
        handler => Page.CloseCompleted += handler, handler => Page.CloseCompleted -= handler)
        where T : Page;
}
