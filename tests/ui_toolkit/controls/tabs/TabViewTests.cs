/*
 * Checks the order of events and the visible contents when a TabView switches by click or is told
 * to show a tab. Add lays out three tabs at x = -2, 0 and 2 and writes the view's events into
 * Heard, to which SlowContent adds its own hooks. Take returns that record and empties it. The
 * list is static and so outlives a test, which means a test has to take what it caused before it
 * ends.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class TabViewTests
{
    private static readonly List<string> Heard = [];

    [Fact]
    public void A_switch_closes_before_it_opens_and_the_last_click_meanwhile_waits_its_turn() => UiStage.Run(stage =>
    {
        var view = Add(stage);
        stage.Click(-2, 0);
        stage.Click(-2, 0);
        // The second click falls on the tab that is already open and adds nothing.
        Assert.Equal("opening A, opened A", Take());

        stage.Click(0, 0);
        stage.Click(-2, 0);
        stage.Click(2, 0);
        // B has started to open and waits for Finish. Of the two clicks made meanwhile, the one on
        // A is dropped in favour of the later one on C.
        Assert.Equal("closing A, closed A, opening B, start", Take());
        Assert.False(view.Tabs[1].Content.IsOpened);

        ((SlowContent)view.Tabs[1].Content).Finish!();
        Assert.Equal("complete, opened B, closing B, closed B, opening C, opened C", Take());
        Assert.Equal([false, false, true], view.Tabs.Select(tab => tab.Content.IsOpened));
    });

    [Fact]
    public void Showing_a_tab_is_instant_and_silent() => UiStage.Run(stage =>
    {
        var view = Add(stage);
        view.Show(0);
        view.Show(1);
        view.Show(1, updateIfSelected: false);
        // Only the content's own hooks are heard, without the view's events, and opening completes
        // although Finish is not called. The third call finds B selected and does nothing.
        Assert.Equal("start, complete", Take());

        view.Show(1, updateIfSelected: true);
        Assert.Equal("start, complete", Take());

        view.SetActive(false);
        view.SetActive(true);
        Assert.Equal([false, true, false], view.Tabs.Select(tab => tab.Content.IsActiveAndEnabled));
    });

    private static TabView Add(UiStage stage)
    {
        var view = stage.Add<TabView>("""
            TabView: {tabs: [A, B, C]}
            children:
              A: {position: [-2, 0], BoxCollider2D: , Tab: {content: First}}
              B: {position: [0, 0], BoxCollider2D: , Tab: {content: Second}}
              C: {position: [2, 0], BoxCollider2D: , Tab: {content: Third}}
              First: {TabContent: }
              Second: {SlowContent: }
              Third: {TabContent: }
            """);
        view.OpenStarted += tab => Heard.Add($"opening {tab.Name}");
        view.OpenCompleted += tab => Heard.Add($"opened {tab.Name}");
        view.CloseStarted += tab => Heard.Add($"closing {tab.Name}");
        view.CloseCompleted += tab => Heard.Add($"closed {tab.Name}");
        return view;
    }

    private static string Take()
    {
        var heard = string.Join(", ", Heard);
        Heard.Clear();
        return heard;
    }

    private sealed class SlowContent : TabContent
    {
        /// <summary>
        /// Null until an opening has begun; calling it ends that opening, so the test decides how
        /// long the animation lasts.
        /// </summary>
        public Action? Finish { get; private set; }

        protected override void PlayAnimationOpen(Tab? prevTab, Action onComplete) => Finish = onComplete;

        protected override void OnOpenStart() => Heard.Add("start");

        protected override void OnOpenComplete() => Heard.Add("complete");
    }
}
