/*
 * Waits until a page of class T begins to open, through Page.OpenStarted.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForPageOpenStart<T>() : WaitForWindow<Page, T>(
        handler => Page.OpenStarted += handler, handler => Page.OpenStarted -= handler)
        where T : Page;
}
