/*
 * Tests in which order three strategies open and close windows, and which windows they keep.
 * SingleStrategy hides a covered window and goes back to it, OverlayStrategy leaves those beneath
 * showing, and MixedStrategy closes the old window in favour of the new one. The tests open
 * windows through a NotingManager and compare the Journal with the exact steps expected; where
 * NoteChange is subscribed, the strategy's ProcessInitiated events appear among them. Take empties
 * the journal, so it also serves to drop steps that a test does not check.
 */
using System;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Flow.Tests;

public sealed class StrategyTests
{
    /// <summary>
    /// Has no change event in it: the mixed strategy raises its own before get(A), the single one
    /// in the midst of these steps.
    /// </summary>
    private const string OpeningA = "get(A) A.preload activate A.open onShow(A) A.show";

    [Fact]
    public void The_single_strategy_hides_what_it_covers_and_prepares_it_again() => Headless.Run(game =>
    {
        var strategy = new SingleStrategy();
        strategy.ProcessInitiated += NoteChange;
        var manager = new NotingManager(strategy);

        manager.OpenView<A>();
        Assert.Equal("get(A) A.preload activate [>A] A.open onShow(A) A.show", Journal.Take());

        // A is hidden but neither closed nor released, so closing B can bring it back.
        manager.OpenView<B>();
        Assert.Equal("get(B) B.preload [A>B] A.hide onHide(A) B.open onShow(B) B.show", Journal.Take());
        Assert.True(strategy.IsInStack<A>() && manager.IsTop<B>());
        // The lookup goes by exact class: A and B derive from NotingView, yet it is not found.
        Assert.False(strategy.IsInStack<NotingView>());

        // A is prepared again before B starts to hide.
        manager.CloseLast();
        Assert.Equal("A.preload [B>A] B.hide onHide(B) B.close release(B) onShow(A) A.show", Journal.Take());

        // With no window to go back to, the manager is deactivated, and one more close returns
        // null.
        manager.CloseLast();
        Assert.Equal("[A>] deactivate A.hide onHide(A) A.close release(A)", Journal.Take());
        Assert.Null(manager.CloseLast());
    });

    /// <summary>
    /// Holding C.hide splits the steps in two. Under the single strategy, B and A are hidden
    /// already and only close; under the overlay strategy they are still showing and hide as well;
    /// under the mixed one they are gone, each replaced by the next.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(SingleStrategy),
        "deactivate B.close release(B) A.close release(A) C.hide",
        "onHide(C) C.close release(C)")]
    [InlineData(
        typeof(OverlayStrategy),
        "deactivate C.hide B.hide onHide(B) B.close release(B) A.hide onHide(A) A.close release(A)",
        "onHide(C) C.close release(C)")]
    [InlineData(typeof(MixedStrategy), "deactivate C.hide", "onHide(C) C.close release(C)")]
    public void Clearing_closes_and_releases_every_window_once(Type strategy, string first, string then) =>
        Headless.Run(game =>
        {
            var manager = new NotingManager((BaseStrategy)Activator.CreateInstance(strategy)!);
            manager.OpenView<A>();
            manager.OpenView<B>();
            manager.OpenView<C>();
            Journal.Take();

            var hiding = Journal.Hold("C.hide");
            var clearing = manager.Clear();
            Assert.Equal(first, Journal.Take());

            hiding.TrySetResult();
            game.Await(clearing);
            Assert.Equal(then, Journal.Take());
            Assert.Null(manager.Top);
        });

    /// <summary>
    /// With None, A is hidden and closed before B is even loaded. With Parallel, B loads first and
    /// shows while A is still hiding, with no deactivate or activate in between. A window opened
    /// with isDestroyable false is closed but not released.
    /// </summary>
    [Theory]
    [InlineData(OpenType.None, true,
        "[A>B] deactivate A.hide",
        "onHide(A) A.close release(A) get(B) B.preload activate B.open onShow(B) B.show")]
    [InlineData(OpenType.None, false,
        "[A>B] deactivate A.hide",
        "onHide(A) A.close get(B) B.preload activate B.open onShow(B) B.show")]
    [InlineData(OpenType.Parallel, true,
        "[A>B] get(B) B.preload A.hide B.open onShow(B) B.show",
        "onHide(A) A.close release(A)")]
    public void The_mixed_strategy_replaces_the_window(
        OpenType openType, bool isDestroyable, string first, string then) =>
        Headless.Run(game =>
        {
            var strategy = new MixedStrategy();
            strategy.ProcessInitiated += NoteChange;
            var manager = new NotingManager(strategy);
            manager.OpenView<A>(isDestroyable);
            Assert.Equal($"[>A] {OpeningA}", Journal.Take());

            var hiding = Journal.Hold("A.hide");
            manager.OpenView<B>(openType: openType);
            Assert.Equal(first, Journal.Take());
            hiding.TrySetResult();
            Assert.Equal(then, Journal.Take());

            // No step of A follows, as B has replaced it, and this close raises no
            // ProcessInitiated either.
            manager.CloseLast();
            Assert.Equal("deactivate B.hide onHide(B) B.close release(B)", Journal.Take());
            Assert.Null(manager.Top);
        });

    [Fact]
    public void The_overlay_strategy_leaves_the_other_windows_alone() => Headless.Run(game =>
    {
        var manager = new NotingManager(new OverlayStrategy());
        var lower = manager.OpenView<A>();
        // The manager is active already, so no second activate is written.
        manager.OpenView<B>();
        Assert.Equal($"{OpeningA} get(B) B.preload B.open onShow(B) B.show", Journal.Take());

        // A closes from beneath B, and deactivate waits until the last window goes.
        game.Await(lower.ExecuteClose());
        Assert.Equal("A.hide onHide(A) A.close release(A)", Journal.Take());

        manager.CloseLast();
        Assert.Equal("deactivate B.hide onHide(B) B.close release(B)", Journal.Take());
    });

    [Fact]
    public void Removing_a_class_forgets_only_its_topmost_window() => Headless.Run(game =>
    {
        var manager = new NotingManager(new OverlayStrategy());
        IContext[] windows = [manager.OpenView<A>(), manager.OpenView<B>(), manager.OpenView<A>(), manager.OpenView<C>()];
        Journal.Take();

        // Takes the upper A, windows[2], out of the stack without writing a step. A base class
        // matches nothing.
        Assert.True(manager.RemoveView<A>());
        Assert.False(manager.RemoveView<NotingView>());
        // The classes passed are the ones spared: only B is released. It stays in the stack all
        // the same, as CloseLast still returns it.
        manager.ReleaseViews(typeof(A), typeof(C));

        Assert.Equal("release(B)", Journal.Take());
        Assert.Equal(
            [windows[3], windows[1], windows[0]], [manager.CloseLast(), manager.CloseLast(), manager.CloseLast()]);
    });

    /// <summary>
    /// A null context leaves its side empty: [&gt;A] is a first opening and [A&gt;] a last close.
    /// </summary>
    private static void NoteChange(IContext? left, IContext? reached) => Journal.Note($"[{left}>{reached}]");
}
