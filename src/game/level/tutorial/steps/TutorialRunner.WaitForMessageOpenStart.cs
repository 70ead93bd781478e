/*
 * Waits until a message of class T begins to open, through Message's static OpenStarted event.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForMessageOpenStart<T>() : WaitForWindow<Message, T>(
        handler => Message.OpenStarted += handler, handler => Message.OpenStarted -= handler)
        where T : Message;
}
