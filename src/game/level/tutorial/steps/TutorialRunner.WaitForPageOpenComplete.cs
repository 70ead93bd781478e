/*
 * Waits until a page of class T has finished opening, through Page.OpenCompleted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPageOpenComplete<T>() : WaitForWindow<Page, T>(
        handler => Page.OpenCompleted += handler, handler => Page.OpenCompleted -= handler)
        where T : Page;
}
