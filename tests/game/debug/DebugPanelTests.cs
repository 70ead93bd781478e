/*
 * Works the debug panel through key presses, taps and typed text, and checks that its options
 * change the game. A key opens the panel, a tab shows one category's rows, and a row's controls
 * write through to the option. Closing has to give input back to the game and leave its pages as
 * they were.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Data;
using Vesk.Debug;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Debug;

public sealed class DebugPanelTests
{
    [Fact]
    public void F1_opens_the_options_by_category_and_they_change_the_game_until_it_closes_again() => Headless.Run(game =>
    {
        game.StartHome();
        Assert.True(DebugPanel.Exists);
        var hints = Service.Data.Resources.GetAmount(ResourceType.HintBooster);

        game.Press(Key.F1);
        game.Step();
        var view = DebugPanel.View!;
        Assert.Equal(["Game", "Tips", "Resources", "Other", "Tasks", "Collections", "Ads"], view.Categories);
        Assert.StartsWith(Version.Branch, DebugPanelView.BuildInfo);

        game.Tap(view.Tabs.Single(tab => tab.Option.Name == "Resources"));
        game.Tap(Row(view, "HintBooster").GetComponentsInChildren<BaseButton>().Single(button => button.Name == "Plus"));
        // The steps give the row's field time to take up the new amount.
        game.Step(10);
        Assert.Equal(hints + 1, Service.Data.Resources.GetAmount(ResourceType.HintBooster));
        Assert.Equal($"{hints + 1}", Row(view, "HintBooster").GetComponentInChildren<InputField>()!.Value);

        game.Tap(view.Tabs.Single(tab => tab.Option.Name == "Other"));
        Assert.Equal("DateTime Offset (seconds)", view.Rows[4].Option.Name);
        game.Tap(Row(view, "IsSaveDisabled").GetComponentInChildren<Vesk.UI.Toggle>()!);
        Assert.True(Storage.IsSaveDisabled);

        game.Press(Key.F1);
        game.Step();
        Assert.False(DebugPanel.IsOpen);
        // A filter left behind would go on acting on the game's input after the panel has closed.
        Assert.False(InputManager.HasFilter);
    });

    [Fact]
    public void A_number_can_be_typed_and_is_kept_within_its_range() => Headless.Run(game =>
    {
        game.StartHome();
        DebugPanel.Toggle();
        var view = DebugPanel.View!;
        view.Select("Other");
        var field = Row(view, "TimeScale").GetComponentInChildren<InputField>()!;

        game.Tap(field);
        InputFeed.Text("25");
        game.Step();
        // Enter commits the text; 25 is over the limit, so the scale becomes 10.
        game.Press(Key.Enter);
        game.Step();
        Assert.Equal(10, Time.Scale);

        // Escape acts on the panel alone: it closes while the main page stays on top.
        game.Press(Key.Escape);
        game.Step();
        Assert.False(DebugPanel.IsOpen);
        Assert.True(PageManager.IsTop<MainPage>());
    });

    /// <summary>
    /// Single fails on a missing name as on a doubled one, so the option's category has to be
    /// selected first.
    /// </summary>
    private static DebugOptionRow Row(DebugPanelView view, string name) =>
        view.Rows.Single(row => row.Option.Name == name);
}
