/*
 * Tests what the context of an opened window promises its caller: waits that end at set points,
 * joined animations, a result, closes that can be refused, turns between transitions, and an
 * orderly end after a failure. Each test runs in a headless game, drives a NotingManager with a
 * SingleStrategy and compares the steps gathered in the Journal. Hold and Fail must come before
 * the step they are meant for, since its next run uses them up. Take empties the journal, so a
 * comparison covers the steps since the last one.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Flow.Tests;

public sealed class ContextTests
{
    [Fact]
    public void Waits_end_around_the_steps_of_the_window() => Headless.Run(game =>
    {
        // Holding the load keeps the opening from going further until the waits are followed and
        // the animations joined.
        var loading = Journal.Hold("get(Q)");
        var context = new NotingManager(new SingleStrategy()).OpenViewWithResult<Q, int, int>(21);
        foreach (var (index, wait) in WaitsOf(context).Index())
            NoteEnd(wait, $"<{index}>").Forget();
        context.JoinShowAnimation(() => Journal.Note("joinedShow"));
        context.JoinHideAnimation(() => Journal.Note("joinedHide"));
        // The joined animation is part of the show: while it lasts, neither Q.showComplete nor the
        // end of wait 2 is noted.
        var joined = Journal.Hold("joinedShow");

        loading.TrySetResult();
        Assert.Equal(
            "get(Q) Q.data=21 Q.preload activate <0> Q.open onShow(Q) <1> Q.showStart Q.show joinedShow",
            Journal.Take());
        joined.TrySetResult();
        Assert.Equal("Q.showComplete <2>", Journal.Take());

        game.Await(context.ExecuteClose());
        Assert.Equal(
            "deactivate <3> Q.hideStart Q.hide joinedHide Q.hideComplete <4> onHide(Q) Q.close <5> <6> release(Q)",
            Journal.Take());
        // Twice the 21 passed as data, as worked out in Q.SetData.
        Assert.Equal(42, context.WaitForResult().Result);

        static async GameTask NoteEnd(GameTask wait, string step)
        {
            await wait;
            await Journal.Note(step);
        }
    });

    [Fact]
    public void A_window_preloaded_ahead_skips_the_preload_of_its_opening_only() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        var ahead = new SceneObject("B").AddComponent<B>();
        game.Await(ahead.PreloadAhead());
        manager.Ready = ahead;
        Assert.Equal("B.preload", Journal.Take());

        // The steps hold no second B.preload, and once the window has been opened, PreloadAhead
        // throws.
        manager.OpenView<B>();
        Assert.Equal("get(B) activate B.open onShow(B) B.show", Journal.Take());
        Assert.Throws<InvalidOperationException>(() => game.Await(ahead.PreloadAhead()));

        // Coming back to B from under A is not an opening, so its preload runs again.
        manager.OpenView<A>();
        Journal.Take();
        manager.CloseLast();
        Assert.StartsWith("B.preload", Journal.Take());
    });

    [Fact]
    public void An_uncovered_window_gets_its_data_again_but_not_its_joined_animation() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        // Nothing is held, so the opening has ended before the animation is joined. It plays in
        // the next showing, which is the first return, and is then used up.
        manager.OpenView<Q, int>(7).JoinShowAnimation(() => Journal.Note("joined"));

        string[] returns = [CoverAndReturn(), CoverAndReturn()];

        Assert.All(returns, steps => Assert.StartsWith("Q.data=7 Q.preload A.hide", steps));
        Assert.Equal([true, false], returns.Select(steps => steps.Contains("joined")));

        string CoverAndReturn()
        {
            manager.OpenView<A>();
            Journal.Take();
            manager.CloseLast();
            return Journal.Take();
        }
    });

    [Fact]
    public void A_window_can_refuse_a_request_but_not_its_manager() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        var context = manager.OpenView<Q>();
        ((Q)((Context)context).View!).MayClose = false;

        // This close asks OnCloseRequested, which answers with MayClose. CloseLastAsync below
        // closes the window although MayClose is still false.
        game.Await(context.ExecuteClose());
        Assert.Same(context, manager.Top);

        game.Await(manager.CloseLastAsync());
        Assert.Null(manager.Top);
    });

    [Fact]
    public void Transitions_take_turns_and_each_starts_after_the_last_has_ended() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy(), notesLock: true);
        var showing = Journal.Hold("A.show");
        manager.OpenView<A>();
        // While A.show lasts, the opening of B and its close ask for a turn but get no lock, hence
        // the two asks at the end.
        manager.OpenView<B>().ExecuteClose().Forget();
        game.Step(3);
        Assert.Equal("ask lock get(A) A.preload activate A.open onShow(A) A.show ask ask", Journal.Take());

        // The end of a transition writes only its unlock; the next one takes the lock in the
        // following frame.
        showing.TrySetResult();
        Assert.Equal("unlock", Journal.Take());
        game.Step();
        Assert.Matches(@"^lock get\(B\) .* B.show unlock$", Journal.Take());
        game.Step();
        Assert.Matches(@"^lock A.preload B.hide .* A.show unlock$", Journal.Take());
    });

    [Fact]
    public void A_second_close_of_one_window_is_only_logged() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        manager.OpenView<A>();
        // Both closes are requested while B is still showing, so both are meant for B. The first
        // removes it; the second logs an error and leaves A open.
        var showing = Journal.Hold("B.show");
        manager.OpenView<B>();
        manager.CloseLast();
        var second = manager.CloseLastAsync();

        showing.TrySetResult();
        game.Await(second);

        Assert.Equal(["Close process view B out of context"], game.TakeErrors());
        Assert.True(manager.IsTop<A>());
    });

    /// <summary>
    /// The step that fails decides what is undone. Up to get(Q) there is no window to release; at
    /// A.hide, Q is loaded but not yet open, and is released; at Q.show it is open already and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("lock", false, false)]
    [InlineData("get(Q)", false, false)]
    [InlineData("A.hide", false, true)]
    [InlineData("Q.show", true, false)]
    public void A_failed_open_ends_its_waits_and_gives_the_lock_back(string step, bool staysOpen, bool isReleased) =>
        Headless.Run(game =>
        {
            var manager = new NotingManager(new SingleStrategy(), notesLock: true);
            manager.OpenView<A>();
            Journal.Take();
            // Set only now, as the opening of A would otherwise use up the outcome of "lock".
            Journal.Fail(step);

            var context = manager.OpenViewWithResult<Q, int>();
            game.Step(2);

            Assert.Contains($"{step} failed", Assert.Single(game.TakeErrors()));
            // When Q.show fails, the waits for the start of the opening and of the show have
            // already been passed, so only those from 2 on are cancelled in every case.
            Assert.All(WaitsOf(context)[2..], wait => Assert.Equal(GameTaskStatus.Canceled, wait.Status));
            Assert.All(WaitsOf(context), wait => Assert.True(wait.IsCompleted));
            Assert.Equal(staysOpen, manager.IsTop<Q>());
            Assert.EndsWith(isReleased ? "unlock release(Q)" : "unlock", Journal.Take());
            // This would not end if the failed opening still held its turn.
            game.Await(manager.OpenView<B>().WaitForShowComplete());
        });

    [Fact]
    public void A_failed_preload_is_logged_and_a_failed_close_ends_its_waits() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        // A failed preload does not stop the opening, which goes on to its end, whereas a failed
        // hide cancels the wait for the close.
        Journal.Fail("A.preload");
        var context = manager.OpenView<A>();
        game.Await(context.WaitForShowComplete());
        Assert.Contains("A.preload failed", Assert.Single(game.TakeErrors()));

        Journal.Fail("A.hide");
        manager.CloseLast();
        game.Step(2);
        Assert.Contains("A.hide failed", Assert.Single(game.TakeErrors()));
        Assert.Equal(GameTaskStatus.Canceled, context.WaitForCloseComplete().Status);
    });

    /// <summary>
    /// The order matters: a wait's place is its number in the steps &lt;0&gt; to &lt;6&gt;, and the
    /// slice from 2 starts at the end of the show.
    /// </summary>
    private static GameTask[] WaitsOf(IContext<int> context) =>
    [
        context.WaitForOpenStart(), context.WaitForShowStart(), context.WaitForShowComplete(),
        context.WaitForHideStart(), context.WaitForHideComplete(), context.WaitForCloseComplete(),
        context.WaitForResult(),
    ];
}
