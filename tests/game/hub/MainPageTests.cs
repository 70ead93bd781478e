/*
 * Covers the main page as a whole: switching tabs, the actions it runs when it opens, and the room
 * it leaves for the banner. The two private classes at the end are put into the page through its
 * layout and config texts, and write to the shared list Steps as the page calls them. The tests
 * compare that list with the exact order expected.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class MainPageTests
{
    private static readonly List<string> Steps = [];

    [Fact]
    public void Tabs_switch_once_unlocked_and_every_return_starts_on_the_hub() => Headless.Run(game =>
    {
        // Other lies 200 units to the side, so an X of 0 later on proves that the pages have
        // moved. The Empty tab is mapped to no page at all.
        TestContent.Add("ui/pages/MainPage.yaml", """
            layer: 8
            MainPage:
              pagesContainer: Pages
              pagesMap: {Tabs/Hub: Pages/Hub, Tabs/Other: Pages/Other, Tabs/Empty: ~}
              mainMusic: sounds/TapInterface
              buttonsContainer: Tabs
            children:
              Pages: {children: {Hub: ui/hub/Hub, Other: {position: [200, 0], OtherSubPage: }}}
              Tabs: {size: 1, children: {Hub: ui/kit/Tab, Other: ui/kit/Tab, Empty: ui/kit/Tab}}
            """);
        game.StartHome();
        var other = Home.Page.GetSubPage<OtherSubPage>()!;
        var tab = Home.Page.GetComponentsInChildren<TabButton>().Single(button => button.Name == "Other");

        tab.OnClick();
        // The toast comes from the locked tab, and the hub keeps its place at 0.
        Assert.Equal(["Complete more levels to unlock this"], Home.Toast);
        Assert.Equal(0, Home.Hub.Transform.Position.X);

        other.IsOpen = true;
        tab.OnClick();
        // The second click on the open tab must do nothing, which shows as a single "show" in
        // Steps.
        tab.OnClick();
        Assert.Equal(0, other.Transform.Position.X);

        game.LeaveAndReturn();
        // The first "preload" comes from the start, while the page was still locked, and "show"
        // from the tab. Leaving adds "hide" and "unload", and the return preloads again without
        // showing, as the hub is in front.
        Assert.Equal(["preload", "show", "hide", "unload", "preload"], Steps);
        Assert.Equal(0, Home.Hub.Transform.Position.X);
    });

    [Fact]
    public void Active_actions_run_in_turn_once_the_overlay_has_gone_and_at_each_return() => Headless.Run(game =>
    {
        // The idle action has preventOther set but is inactive, so it neither runs nor stops the
        // rest. The second one runs and keeps the fourth from its turn.
        Boot.Replace<MainPageOpenActionsConfig>("""
            actions:
              - NotedAction: {note: idle, isActive: false, preventOther: true}
              - NotedAction: {note: first}
              - NotedAction: {note: second, preventOther: true}
              - NotedAction: {note: prevented}
            """);

        game.StartHome();
        game.LeaveAndReturn();
        game.Step(5);

        // Each action's "done" comes before the next one's start, and the whole run appears twice,
        // once for the start and once for the return.
        string[] run = ["first", "first done", "second", "second done"];
        Assert.Equal([.. run, .. run], Steps);
    });

    [Fact]
    public void The_tabs_and_the_hub_list_stand_on_the_banner_while_it_shows() => Headless.Run(game =>
    {
        game.StartHome("Banner: [Initial]");
        var ads = Services.Require<AdsService>();
        var tabs = Home.Page.GetComponentsInChildren<TabButton>().Where(tab => tab.Transform.Parent?.Name == "Tabs")
            .ToArray();
        var list = Home.Hub.GetComponentInChildren<VerticalListViewWithScroll>()!;
        (float TabsFoot, float TabsTop, float ListFoot) Measure() =>
            (tabs.Min(tab => tab.Box.Bounds.Min.Y), tabs.Max(tab => tab.Box.Bounds.Max.Y), list.Box.Bounds.Min.Y);
        var shown = Measure();
        Assert.True(ads.IsBannerShown);

        ads.HideBanner();
        var hidden = Measure();
        // Tabs and list must rise by the same 3 units. If only one moved, they would overlap or
        // drift apart.
        Assert.Equal(3, shown.TabsFoot - hidden.TabsFoot, 0.001f);
        Assert.Equal(3, shown.ListFoot - hidden.ListFoot, 0.001f);
        Assert.True(shown.ListFoot >= shown.TabsTop, "The cards end above the tabs.");

        // A banner that comes while the page is covered is there when it shows again.
        game.LeaveAndReturn(() => ads.ShowBanner(AdsService.BannerPlacement.Default));
        Assert.Equal(shown, Measure());
    });

    private sealed class OtherSubPage : SubPage
    {
        public bool IsOpen { get; set; }

        public override bool IsUnlocked => IsOpen;

        public override GameTask Preload()
        {
            Steps.Add("preload");
            return GameTask.Completed;
        }

        public override void OnShowStart() => Steps.Add("show");

        public override void OnHideStart() => Steps.Add("hide");

        public override void Unload() => Steps.Add("unload");
    }

    [Authored]
    private sealed class NotedAction : IMainPageOpenAction
    {
        public string Note { get; } = "";

        public bool IsActive { get; } = true;

        public bool PreventOther { get; }

        public async GameTask Execute()
        {
            // Runs inside the page's own sequence, so an action started while an overlay is still
            // fading fails right here.
            Assert.DoesNotContain(Scenes.FindComponents<LoadingTransition>(), overlay => overlay.FadeTween.IsPlaying);
            Steps.Add(Note);
            // The pause of a frame leaves room for another action to cut in, which would put its
            // note between this one and its "done".
            await GameTask.NextFrame();
            Steps.Add($"{Note} done");
        }
    }
}
