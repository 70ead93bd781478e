/*
 * Follows windows through their whole life: loading, opening, stacking, covering, closing and
 * failing. Most tests run on a Desk and read the Journal, a running list of notes written by
 * PlainPage's creation and by the handlers a test attaches. Journal.Take returns the notes so far
 * and empties the list, so each assertion covers just the steps since the last one. Journal.Hold
 * stops a page in the middle of its creation, which lets a test act while a load is pending.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Quillmar.UI.Flow.Tests;
using Vesk.UI;
using Xunit;
using Page = Vesk.UI.Page;
using Popup = Vesk.UI.Popup;

namespace Vesk.Tests.Windows;

public sealed class WindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_a_popup_and_a_message_box_stack_and_close_from_the_top(bool byEscape) => Desk.Run(desk =>
    {
        PageManager.Open<HomePage>();
        Desk.ButtonOf(PageManager.GetPage<HomePage>()).Click += () => PageManager.Open<PlainPage>();
        // Subscribed after the home page has opened, so the journal starts with the first click.
        NoteEvents();

        // The new page is created before the old one starts to hide, so a slow load leaves the old
        // page in view. The old page is gone before the new one shows.
        Assert.Equal(
            "open(PlainPage) created HomePage.hiding HomePage.hidden PlainPage.showing PlainPage.shown",
            Click(Desk.PageButton));
        var pageButton = Desk.ButtonOf(PageManager.GetPage<PlainPage>());
        // ClickOnce opens the popup on the first click only. The same button gets a closing
        // handler below, and a second click must not open another popup.
        pageButton.ClickOnce += () => PopupManager.Open<PlainPopup>();
        Assert.Equal("open(PlainPopup) PlainPopup.showing PlainPopup.shown", Click(Desk.PageButton));
        var popup = PopupManager.GetPopup<PlainPopup>()!;
        Desk.ButtonOf(popup).ClickOnce += () => MessageManager.Open<PlainMessage>();
        Assert.Equal("open(PlainMessage) PlainMessage.showing PlainMessage.shown", Click(Desk.PopupButton));
        var message = MessageManager.GetMessage<PlainMessage>()!;

        pageButton.Click += PageManager.CloseLast;
        Desk.ButtonOf(popup).Click += popup.CloseItself;
        Desk.ButtonOf(message).Click += message.CloseItself;
        // The popup lies under the message, so its button must not react; the empty journal shows
        // that nothing opened or closed. The page's button is tried under the popup in the same
        // way.
        Assert.Equal("", Click(Desk.PopupButton));
        Assert.Equal("PlainMessage.hiding PlainMessage.hidden", Close(Desk.MessageButton));
        Assert.Equal("", Click(Desk.PageButton));
        Assert.Equal("PlainPopup.hiding PlainPopup.hidden", Close(Desk.PopupButton));
        Assert.Equal("PlainPage.hiding PlainPage.hidden HomePage.showing HomePage.shown", Close(Desk.PageButton));

        // Escape on the last window, the main page, must leave it open.
        desk.Escape();
        Assert.True(PageManager.IsTop<HomePage>() && PopupManager.IsStackEmpty && MessageManager.IsStackEmpty);
        // Inactive views are counted too, so closed windows must be destroyed and not just hidden.
        Assert.IsType<HomePage>(Assert.Single(Scenes.FindComponents<View>(includeInactive: true)));

        string Click(Vector2 button)
        {
            desk.Click(button);
            desk.Settle();
            return Journal.Take();
        }

        // Both ways of closing must give the same notes. With Escape the position is ignored and
        // the topmost window goes.
        string Close(Vector2 button)
        {
            if (!byEscape)
                return Click(button);

            desk.Escape();
            return Journal.Take();
        }
    });

    [Fact]
    public void A_page_is_interactable_and_keeps_its_token_only_while_shown() => Desk.Run(desk =>
    {
        // Notes whether the page can be used at the moment of each event, not which event it was.
        Action<Page> note = page => Journal.Note($"{page.IsInteractable}");
        Page.OpenStarted += note;
        Page.OpenCompleted += note;
        Page.CloseStarted += note;
        PageManager.Open<PlainPage>();
        var page = PageManager.GetPage<PlainPage>()!;
        var firstShow = page.ShowToken;
        Assert.False(firstShow.IsCancellationRequested);

        PageManager.Open<HomePage>();
        // PlainPage is created, then reads False as it starts to open and True once open. Opening
        // HomePage gives False for PlainPage closing, False for HomePage starting and True when it
        // is open.
        Assert.Equal("created False True False False True", Journal.Take());
        Assert.True(firstShow.IsCancellationRequested);
        // A covered page stays active and is merely hidden, so it can come back without being
        // created again.
        Assert.True(page.SceneObject is { ActiveInHierarchy: true, HiddenInHierarchy: true });

        desk.Game.Await(PageManager.CloseLastAsync());
        // A cancelled token cannot be revived, so an uncancelled one here means that showing the
        // page again made a new source.
        Assert.False(page.ShowToken.IsCancellationRequested || page.SceneObject.HiddenInHierarchy);
    });

    [Fact]
    public void No_click_lands_during_or_between_transitions() => Desk.Run(desk =>
    {
        PageManager.Open<HomePage>();
        Desk.ButtonOf(PageManager.GetPage<HomePage>()).Click += () => Journal.Note("click");
        var button = Desk.ToScreen(Desk.PageButton);

        // The press starts on the home page's button, and a page opens and closes before the
        // release. The release must not count as a click, though the same button is under the
        // pointer again.
        InputFeed.PointerDown(button);
        desk.Game.Step();
        PageManager.Open<PlainPage>();
        PageManager.CloseLast();
        InputFeed.PointerUp(button);
        desk.Game.Step();
        Assert.Equal("created", Journal.Take());

        // Holding the creation keeps the opening unfinished with a close already requested behind
        // it. The first click falls in the opening; the second comes right after the load is
        // released, before the game steps again.
        var loading = Journal.Hold("created");
        PageManager.Open<PlainPage>().ExecuteClose().Forget();
        // Catches a click on any button, so one that landed elsewhere would show up as well.
        BaseButton.StaticClick += _ => Journal.Note("any");
        desk.Click(Desk.PageButton);
        loading.TrySetResult();
        InputFeed.PointerDown(button);
        InputFeed.PointerUp(button);
        desk.Settle();
        Assert.Equal("created", Journal.Take());

        // Once all has settled, clicks work again, and the button's own handler runs before the
        // static one.
        desk.Click(Desk.PageButton);
        Assert.Equal("click any", Journal.Take());
    });

    [Fact]
    public void A_class_that_is_open_twice_has_two_instances() => Desk.Run(desk =>
    {
        MessageManager.Open<PlainMessage, string>("first");
        // GetMessage returns the topmost instance, so the first must be fetched before the second
        // is opened.
        var first = MessageManager.GetMessage<PlainMessage>()!;
        MessageManager.Open<PlainMessage, string>("second");
        desk.Settle();
        var second = MessageManager.GetMessage<PlainMessage>()!;
        Assert.Equal(("first", "second"), (first.Text, second.Text));

        desk.Escape();
        // Escape destroys only the upper instance; the lower one becomes the current message
        // again.
        Assert.Equal((true, false), (first.IsAlive(), second.IsAlive()));
        Assert.Same(first, MessageManager.GetMessage<PlainMessage>());
        Assert.False(first.SceneObject.HiddenInHierarchy);

        desk.Escape();
        Assert.False(first.IsAlive());
        Assert.Null(MessageManager.GetMessage<PlainMessage>());
    });

    [Fact]
    public void An_open_joins_a_preload_that_is_still_running() => Desk.Run(desk =>
    {
        // Keeps the preload unfinished so that Open has to meet it halfway.
        var loading = Journal.Hold("created");
        var preload = PageManager.LoadView<PlainPage>();
        var context = PageManager.Open<PlainPage>();

        loading.TrySetResult();
        desk.Game.Await(GameTask.WhenAll(preload, context.WaitForShowComplete(), PageManager.LoadView<PlainPage>()));

        // A single note for the preload, the opening and the later LoadView means that all three
        // shared one instance.
        Assert.Equal("created", Journal.Take());
    });

    [Fact]
    public void A_page_is_dropped_from_under_another_without_its_closing_steps() => Desk.Run(desk =>
    {
        PageManager.Open<PlainPage>();
        var lower = PageManager.GetPage<PlainPage>()!;
        var upper = PageManager.Open<PlainPage>();
        // Discards the two creation notes, so what is read later comes from the removal alone.
        Journal.Take();
        NoteEvents();

        PageManager.RemoveFromStack(lower);
        desk.Game.Step();
        // The lower page is destroyed without a hiding or hidden note, and the upper one keeps its
        // place on top.
        Assert.Equal((false, upper, ""), (lower.IsAlive(), PageManager.TopContext, Journal.Take()));

        desk.Escape();
        Assert.False(PageManager.IsInStack<PlainPage>());
    });

    [Fact]
    public void A_window_without_a_template_leaves_the_game_playable() => Desk.Run(desk =>
    {
        PageManager.Open<HomePage>();
        Desk.ButtonOf(PageManager.GetPage<HomePage>()).Click += () => Journal.Note("click");

        // No template for StatefulPopup is registered in this test, so the opening has to fail.
        var context = PopupManager.Open<StatefulPopup>();
        desk.Click(Desk.PageButton);

        Assert.Contains("lists no StatefulPopup", Assert.Single(desk.Game.TakeErrors()));
        // The waiting task must end as cancelled rather than stay pending, and the click noted
        // next shows that input was given back.
        Assert.Equal(GameTaskStatus.Canceled, context.WaitForShowComplete().Status);
        Assert.Equal("click", Journal.Take());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_remote_window_is_tried_again_but_not_for_ever(bool arrives) => Desk.Run(desk =>
    {
        // Registers a path at which no content exists yet, so the first attempts fail.
        PageManager.RegisterWindow<RemotePage>(new AssetReference("desk/RemotePage"));
        var shown = PageManager.Open<RemotePage>().WaitForShowComplete();
        desk.Game.StepSeconds(0.25f);
        // Three attempts fit into the first quarter of a second.
        Assert.Equal(
            3, desk.Game.Logged.Count(entry => entry.Message.StartsWith("Load exception ", StringComparison.Ordinal)));

        // Adds the content at the registered path between attempts, so a later one succeeds.
        // Without it the loading gives up, cancels the task and logs one error.
        if (arrives)
            Desk.Template<RemotePage>();
        desk.Settle();

        Assert.Equal(arrives ? GameTaskStatus.Succeeded : GameTaskStatus.Canceled, shown.Status);
        Assert.Equal(arrives ? 0 : 1, desk.Game.TakeErrors().Length);
    });

    [Fact]
    public void A_popup_pops_in_and_out_and_has_its_camera_only_meanwhile()
    {
        Headless.Run(game =>
        {
            // Layer 9, the popups, is made lazy. This has to be in place before the scene loads,
            // and Desk loads the scene in its constructor, so the test sets up its own game.
            TestContent.Add("resources/UI/Config.yaml", "type: Config\nlazyCameraLayers: [{layer: 9}]");
            Scenes.Load("Main");
            PopupManager.RegisterWindow(Desk.Template<PlainPopup>("{container: Panel}"));
            var camera = CameraManager.GetCamera(LayerManager.Popup)!;

            PopupManager.Open<PlainPopup>();
            var panel = PopupManager.GetPopup<PlainPopup>()!.Transform.GetChild(0);
            // UnitZ is a scale of 0 on X and Y, so the panel starts out invisible while the camera
            // is already on.
            Assert.Equal((Vector3.UnitZ, true), (panel.LocalScale, camera.Enabled));
            game.StepSeconds(0.2f);
            // The panel overshoots its full size on the way, and by 0.32 seconds it rests at
            // exactly 1.
            Assert.InRange(panel.LocalScale.X, 1.01f, 1.2f);
            game.StepSeconds(0.12f);
            Assert.Equal(Vector3.One, panel.LocalScale);

            game.Await(PopupManager.CloseLastAsync());
            Assert.Equal((Vector3.UnitZ, false), (panel.LocalScale, camera.Enabled));
        });
    }

    [Fact]
    public void A_popup_with_states_plays_from_one_to_the_other() => Desk.Run(desk =>
    {
        PopupManager.RegisterWindow(Desk.Template<StatefulPopup>(
            "{container: Panel, openedState: .@open, closedState: .@closed}",
            """
            StateHandler@open: {actions: [SetLocalScaleAction: {target: Panel, to: 4, duration: 1, ease: Linear}]}
            StateHandler@closed: {actions: [SetLocalScaleAction: {target: Panel, to: 2, duration: 1}]}
            """));

        PopupManager.Open<StatefulPopup>();
        var panel = PopupManager.GetPopup<StatefulPopup>()!.Transform.GetChild(0);
        // The panel starts from the closed state's scale of 2 and moves linearly to 4 in one
        // second, so halfway it is at 3.
        desk.Game.StepSeconds(0.5f);
        Assert.Equal(3, panel.LocalScale.X, tolerance: 0.05);

        desk.Game.Await(PopupManager.CloseLastAsync());
        Assert.Equal(2, panel.LocalScale.X);
    });

    [Fact]
    public void A_fade_out_does_not_switch_off_the_substrate_of_a_newer_window() => Desk.Run(desk =>
    {
        var substrate = Desk.Holder(LayerManager.Popup).GetComponentInChildren<Image>(includeInactive: true)!;
        // Read before the game steps, so this is the full dimming colour and not a faded one.
        var dimmed = substrate.Color;

        // The fade-out with which the scene starts is still running.
        desk.Game.StepSeconds(0.1f);
        // Opens the popup in the middle of that fade-out. If the old fade ran on, it would end by
        // clearing the substrate and switching it off under the popup.
        PopupManager.Open<PlainPopup>();
        desk.Game.StepSeconds(1);
        Assert.Equal((true, dimmed), (substrate.SceneObject.ActiveSelf, substrate.Color));

        desk.Escape();
        Assert.Equal((false, dimmed with { A = 0 }), (substrate.SceneObject.ActiveSelf, substrate.Color));
    });

    /// <summary>
    /// Notes two kinds of event: the managers report the requested type, as "open(PlainPage)", and
    /// the windows report their own moments, as "PlainPage.showing". A test calls it when it wants
    /// the journal to begin.
    /// </summary>
    private static void NoteEvents()
    {
        PageManager.OpenStarted += NoteRequest;
        PopupManager.OpenStarted += NoteRequest;
        MessageManager.OpenStarted += NoteRequest;

        // Handlers that accept a View can be shared by pages, popups and messages.
        Action<View> showing = Noting("showing"), shown = Noting("shown");
        Action<View> hiding = Noting("hiding"), hidden = Noting("hidden");
        Page.OpenStarted += showing;
        Page.OpenCompleted += shown;
        Page.CloseStarted += hiding;
        Page.CloseCompleted += hidden;
        Popup.OpenStarted += showing;
        Popup.OpenCompleted += shown;
        Popup.CloseStarted += hiding;
        Popup.CloseCompleted += hidden;
        Message.OpenStarted += showing;
        Message.OpenCompleted += shown;
        Message.CloseStarted += hiding;
        Message.CloseCompleted += hidden;

        static void NoteRequest(Type window) => Journal.Note($"open({window.Name})");

        // GetType gives the runtime class, so the note names PlainPage even though the handler
        // sees a View.
        static Action<View> Noting(string moment) => window => Journal.Note($"{window.GetType().Name}.{moment}");
    }

    private sealed class StatefulPopup : Popup;

    private sealed class RemotePage : Page, IKeyedView;
}
