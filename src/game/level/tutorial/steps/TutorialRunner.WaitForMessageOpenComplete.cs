/*
 * Waits until a message of class T has finished opening, through Message's static OpenCompleted
 * event.
 */
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class WaitForMessageOpenComplete<T>() : WaitForWindow<Message, T>(
        handler => Message.OpenCompleted += handler, handler => Message.OpenCompleted -= handler)
        where T : Message;
}
