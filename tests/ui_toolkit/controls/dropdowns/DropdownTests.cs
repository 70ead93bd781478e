/*
 * Checks a popup that closes on a press outside it, and a menu built on such a list. Probes placed
 * inside and outside record the input that reaches them, which shows whether the popup let a click
 * through or swallowed it. The tests therefore look at both the popup's state and the probes'
 * records.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class DropdownTests
{
    /// <summary>
    /// Stands at x = 8, well clear of the popup, whose box ends at 2.
    /// </summary>
    private const string Outside = "position: [8, 0]\nBoxCollider2D:\nProbe:";

    private const string Popup = """
        active: false
        DropdownPopup:
        BoxCollider2D: {size: 4}
        children:
          Inside: {position: [0, 0, -1], BoxCollider2D: , Probe: }
        """;

    [Fact]
    public void A_popup_keeps_presses_within_it_and_swallows_the_one_that_closes_it() => UiStage.Run(stage =>
    {
        var (popup, outside) = (stage.Add<DropdownPopup>(Popup), stage.Add<Probe>(Outside));
        // Hiding a closed popup and showing an open one must change nothing: a single press
        // outside still closes it below.
        popup.Hide();
        popup.Show();
        popup.Show();
        stage.Click(0, 0);
        stage.Click(1.5f, 0);
        Assert.Contains("click", popup.GetComponentInChildren<Probe>()!.Take());
        Assert.True(popup.IsActiveAndEnabled);

        stage.Click(8, 0);
        // The click that closes the popup does not reach the probe beneath it; only the next one
        // does.
        Assert.Equal((false, ""), (popup.IsActiveAndEnabled, outside.Take()));

        stage.Click(8, 0);
        Assert.Contains("click", outside.Take());
    });

    [Fact]
    public void A_popup_survives_the_quick_click_that_opens_it_and_frees_input_when_destroyed() => UiStage.Run(stage =>
    {
        var popup = stage.Add<DropdownPopup>(Popup);
        stage.Add<BaseButton>("position: [-8, 0]\nBoxCollider2D:\nBaseButton:").Click += popup.Show;
        var outside = stage.Add<Probe>(Outside);
        // Press and release are both fed before one step, so the button's click opens the popup in
        // the same frame. The popup must not take that press for one outside itself.
        InputFeed.PointerDown(stage.ToScreen(new(-8, 0)));
        InputFeed.PointerUp(stage.ToScreen(new(-8, 0)));
        stage.Game.Step();
        Assert.True(popup.IsActiveAndEnabled);

        // Destroyed while open and never hidden. If it kept its hold on the input, the click below
        // would be swallowed.
        popup.SceneObject.Destroy();
        stage.Game.Step();
        stage.Click(8, 0);
        Assert.Contains("click", outside.Take());
    });

    [Fact]
    public void A_menu_marks_its_value_and_reports_a_choice_once_it_has_closed() => UiStage.Run(stage =>
    {
        stage.Add(Outside);
        // The list is 2 high around y = -2 and holds two rows of 1, so "tea" lies at -1.5 and
        // "milk" at -2.5.
        var menu = stage.Add<WordMenu>("""
            BoxCollider2D:
            WordMenu: {exposedMenuItem: Current, listView: List}
            children:
              Current: {WordItem: }
              List:
                active: false
                position: [0, -2]
                BoxCollider2D: {size: [1, 2]}
                VerticalListView: {container: ./Rows}
                children:
                  Rows:
                    position: [0, 0, -1]
                    children:
                      - &item {BoxCollider2D: , WordItem: {useAutoSize: false, size: 1}}
                      - *item
            """);
        var list = menu.Transform.Find("List")!.SceneObject;
        var heard = new List<(string, bool)>();
        // Notes whether the list is still active at the moment of the report; false proves that it
        // closed first.
        menu.Selected += word => heard.Add((word, list.ActiveSelf));
        menu.Init("tea", ["tea", "milk"]);

        stage.Click(0, 0);
        // Closes the list with nothing chosen, so the value stays "tea" and Selected is not
        // raised.
        stage.Click(8, 0);
        Assert.Equal(("tea", false), (menu.Data, list.ActiveSelf));

        stage.Click(0, 0);
        // A second click on the menu itself leaves the list open, as the choice further down
        // requires.
        stage.Click(0, 0);
        Assert.Equal([true, false], menu.MenuItems.Select(item => ((WordItem)item).IsHighlighted));

        stage.Click(0, -2.5f);
        Assert.Equal([("milk", false)], heard);
        Assert.Equal("milk", menu.Data);
    });
}
