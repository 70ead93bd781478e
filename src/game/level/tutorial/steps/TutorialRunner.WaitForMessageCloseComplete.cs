/*
 * Waits until a message of class T has finished closing, through Message's static CloseCompleted
 * event.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForMessageCloseComplete<T>() : WaitForWindow<Message, T>(
        handler => Message.CloseCompleted += handler, handler => Message.CloseCompleted -= handler)
        where T : Message;
}
