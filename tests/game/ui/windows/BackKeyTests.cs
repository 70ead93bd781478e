/*
 * Checks when the Escape key closes a window and when it must do nothing. Each test opens plain
 * windows through Desk, presses the key under some condition, and then reads the window managers'
 * stacks. Raise sets up one named obstacle and returns the object whose disposal takes it away
 * again.
 */
using System;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Quillmar.UI.Flow.Tests;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Windows;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData("filter")]
    [InlineData("blocker")]
    [InlineData("blocker above")]
    [InlineData("loading")]
    [InlineData("page transition")]
    [InlineData("switch")]
    public void The_key_is_ignored_while_input_is_held_back(string obstacle) => Desk.Run(desk =>
    {
        PopupManager.Open<PlainPopup>();
        desk.Settle();

        // The obstacle goes before Settle runs; a held page transition could not finish otherwise.
        using (Raise(obstacle))
            desk.Game.Press(Key.Escape);
        desk.Settle();
        Assert.False(PopupManager.IsStackEmpty);

        // The same key now works, which shows that the obstacle stopped the first press and not
        // the state of the popup.
        desk.Escape();
        Assert.True(PopupManager.IsStackEmpty);
    });

    [Fact]
    public void A_held_key_closes_one_window_on_release_whatever_is_blocked_beneath() => Desk.Run(desk =>
    {
        PageManager.Open<PlainPage>();
        PopupManager.Open<PlainPopup>();
        desk.Settle();
        // Blocks the page layer, which lies under the popup, so it must not keep the key from the
        // popup.
        using var beneath = new BlockerScope(LayerManager.Page);

        InputFeed.KeyDown(Key.Escape);
        // Holding the key for a second closes nothing; the popup goes on the step after the
        // release.
        desk.Game.StepSeconds(1);
        Assert.False(PopupManager.IsStackEmpty);

        InputFeed.KeyUp(Key.Escape);
        desk.Game.Step();
        Assert.True(PopupManager.IsStackEmpty);
    });

    [Fact]
    public void The_key_does_not_reach_under_a_window_that_is_coming_or_going() => Desk.Run(desk =>
    {
        PageManager.Open<PlainPage>();
        MessageManager.Open<PlainMessage>();
        // Pressed while the message is still opening, so it must neither close that message nor
        // reach the page below.
        desk.Escape();
        Assert.False(MessageManager.IsStackEmpty);

        PopupManager.Open<PlainPopup>().ExecuteClose().Forget();
        MessageManager.CloseLast();
        // Presses again for as long as the popup is in transition. One press passing through would
        // close PlainPage and fail the last assertion.
        while (PopupManager.IsInTransition)
            desk.Game.Press(Key.Escape);

        Assert.True(PageManager.IsTop<PlainPage>());
    });

    private static IDisposable Raise(string obstacle)
    {
        switch (obstacle)
        {
            case "filter":
                ControlUtility.BlockAll();
                return new DisposableSource(() => ControlUtility.UnblockAll());
            case "blocker":
                return new BlockerScope(LayerManager.Popup);
            case "blocker above":
                return new BlockerScope(LayerManager.MessageBox);
            case "loading":
                return ShowLoadingOverlay();
            case "page transition":
                // PlainPage awaits "created" in OnCreate, so holding that note keeps the page
                // family in transition until disposal sets the result.
                var loading = Journal.Hold("created");
                PageManager.Open<PlainPage>();
                return new DisposableSource(() => loading.TrySetResult());
            default:
                BackManager.ActiveInput = false;
                return new DisposableSource(() => BackManager.ActiveInput = true);
        }
    }

    private static LoadingTransition.Scope ShowLoadingOverlay()
    {
        const string Overlay = """
            LoadingTransition: {fadeGroup: ., progressbar: ., progressText: Label}
            FadeGroup:
            Image:
            ProgressBar: {progressSprite: .}
            children: {Label: {SdfText: }}
            """;
        // The overlay is put in the recycler under its type before Show is called.
        Recycler.Add(TestContent.Load<SceneObject>(Overlay), typeof(LoadingTransition));
        return LoadingTransition.Show(LayerManager.Page);
    }
}
