/*
 * Waits until a message of class T begins to close, through Message's static CloseStarted event.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForMessageCloseStart<T>() : WaitForWindow<Message, T>(
        handler => Message.CloseStarted += handler, handler => Message.CloseStarted -= handler)
        where T : Message;
}
