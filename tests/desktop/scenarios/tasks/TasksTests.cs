using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>The tasks popup as a player meets it, opened from the hub.</summary>
public sealed class TasksTests
{
    /// <summary>The tasks open from the start, and the first level's tutorial does not hold the main page.</summary>
    internal static readonly ContentEdit[] TasksOpen =
    [
        new("config/FeatureUnlockConfig.yaml", "Tasks: [FeatureUnlockItemCollected Tasks FeatureChecklist]", "Tasks: [Initial]"),
        ContentEdit.NoFirstLevelTutorial,
    ];

    [Fact]
    public void A_task_and_a_chest_pay_once_when_a_kill_cuts_them_short_and_escape_waits_for_the_points() =>
        Play(player => Walk(player, screenshot: _ => { }));

    /// <summary>
    /// Takes the store's gift by the task's Go button, claims the task and is killed while its points fly, then opens
    /// the first chest and is killed while its reward box is up.
    /// </summary>
    internal static void Walk(ScenarioPlayer player, System.Action<string> screenshot)
    {
        player.ArriveAtMainPage();
        var bucks = player.AmountOf(Bucks);
        OpenTasks(player);
        screenshot("daily");
        Assert.Equal("StoreGift", player.TaskRows[0]);
        player.ClickChest(2);
        player.Wait(0.6f);
        screenshot("hint");
        Assert.Equal(3, player.DismissHint());

        player.Click("Buttons/Weekly");
        player.Wait(0.5f);
        screenshot("weekly");
        player.Click("Buttons/Daily");
        player.Wait(0.5f);

        player.ClickOnTask("StoreGift", "Go");
        player.WaitFor<MainPage>();
        player.TakeOffer("DailyGift");
        player.WaitFor<RewardMessageBox>();
        player.Click("Buttons/Plain");
        player.WaitFor<MainPage>();
        var afterGift = player.AmountOf(Bucks);
        Assert.True(afterGift > bucks);

        player.Click("Tabs/Hub");
        OpenTasks(player);
        Assert.Equal("StoreGift", player.TaskRows[0]);
        screenshot("claimable");
        player.ClickOnTask("StoreGift", "Claim");
        player.Wait(0.3f);
        screenshot("claiming");

        // The flight holds the window until it lands; a kill meanwhile has the points counted all the same.
        player.Press(Key.Escape);
        player.Wait(0.1f);
        Assert.Equal(nameof(TasksPopup), player.TopWindow);
        player.KillAndRestart();
        player.WaitFor<MainPage>();
        Assert.Equal(20, player.TaskPoints(TaskScheduleType.Daily));

        OpenTasks(player);
        Assert.True(player.IsTaskTicked("StoreGift"));
        Assert.NotEqual("StoreGift", player.TaskRows[0]);
        screenshot("claimed");
        player.Press(Key.Escape);
        player.WaitFor<MainPage>();
        player.AssertMainPageBar();
        Assert.Equal(20, player.TaskPoints(TaskScheduleType.Daily));

        OpenTasks(player);
        player.ClickChest(0);
        player.WaitFor<RewardMessageBox>();
        player.Wait(1);
        screenshot("chest");
        player.KillAndRestart();

        player.WaitFor<MainPage>();
        Assert.Equal(afterGift + 30, player.AmountOf(Bucks));
        OpenTasks(player);
        player.ClickChest(0);
        player.Wait(1);
        Assert.Equal(nameof(TasksPopup), player.TopWindow);
        Assert.Equal(afterGift + 30, player.AmountOf(Bucks));
        player.Click("Frame/Close");
        player.WaitFor<MainPage>();
        player.AssertMainPageBar();
    }

    private static void OpenTasks(ScenarioPlayer player)
    {
        player.Click("Features/Tasks");
        player.WaitFor<TasksPopup>();
    }

    private static void Play(System.Action<ScenarioPlayer> play)
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null, TasksOpen);
        play(player);
    }
}
