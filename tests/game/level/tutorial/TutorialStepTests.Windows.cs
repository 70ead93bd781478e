/*
 * Runs one script through openings and closings of pages, popups and messages and reads from its
 * notes which of them ended which wait. A wait answers to its own class and to events after its
 * start, except that a popup already on top ends a wait for its opening. The desk is settled
 * before each check of the notes.
 */
using Vesk.Tests.Windows;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed partial class TutorialStepTests
{
    [Fact]
    public void A_window_wait_hears_only_its_class_from_its_start_on_but_a_popup_already_on_top() => Desk.Run(desk =>
    {
        var notes = Start(desk.Game);
        // Home is open before the script starts. Its return, once the plain page closes, is the
        // opening that the second wait hears.
        PageManager.Open<HomePage>();
        desk.Settle();
        new Script(
            new WaitForPageOpenComplete<PlainPage>(),
            Note(notes, "page"),
            new WaitForPageOpenStart<HomePage>(),
            Note(notes, "home again"),
            new WaitForPopupOpenStart<PlainPopup>(),
            Note(notes, "popup"),
            new WaitForPopupOpenStart<PlainPopup>(),
            Note(notes, "still on top"),
            new WaitForMessageCloseComplete<Message>(),
            Note(notes, "message closed")).Start();

        PageManager.Open<PlainPage>();
        desk.Settle();
        Assert.Equal("page", string.Join(' ', notes));
        PageManager.CloseLast();
        desk.Settle();
        Assert.Equal("page home again", string.Join(' ', notes));

        // A queue disposed after its start must stop listening: the popup is closed at the end of
        // the test and "never" still does not appear.
        var disposed = new TutorialStepsQueue(new WaitForPopupCloseStart<PlainPopup>(), Note(notes, "never"));
        disposed.StartQueue(null);
        disposed.Dispose();
        PopupManager.Open<PlainPopup>();
        MessageManager.Open<PlainMessage>();
        desk.Settle();
        Assert.Equal("page home again popup still on top", string.Join(' ', notes));
        // The script waits for the class Message, and the closing of a PlainMessage is enough to
        // end that wait.
        MessageManager.GetMessage<PlainMessage>()!.CloseItself();
        PopupManager.GetPopup<PlainPopup>()!.CloseItself();
        desk.Settle();
        Assert.Equal("page home again popup still on top message closed", string.Join(' ', notes));
    });
}
