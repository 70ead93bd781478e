/*
 * Drives the tasks popup on a running home screen: row order, claims, chests, the bar, tabs, the
 * countdown and closing. A test calls Start, which writes the task pools and rewards and opens the
 * home screen, makes progress through TaskBoard, calls Open and then taps. It reads the result
 * both from the board and from the scene objects, through small helpers for rows, ticks, glows and
 * the counter. Start and Open also serve the test that kills a chest's saves, so their chest
 * values matter there too.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.Screens.Home;
using static Vesk.Tests.TaskBoard;

namespace Vesk.Tests;

public sealed class TasksPopupTests
{
    // Each in a category of its own, so that every list holds all four.
    private const string Four = """
        {id: Alpha, type: FindObjects, category: Hints, param1: 1, pointsReward: 10, order: 1},
        {id: Beta, type: FindObjects, category: Progress, param1: 1, pointsReward: 10, order: 5},
        {id: Gamma, type: FindObjects, category: Reward, param1: 5, pointsReward: 12, order: 2},
        {id: Delta, type: FindObjects, category: Time, param1: 5, pointsReward: 0, order: 2, redirectType: Tasks}
        """;

    private static TasksPopup Popup => PopupManager.GetPopup<TasksPopup>()!;

    /// <summary>
    /// The ids in the order shown, read from the selected tab anew on each call.
    /// </summary>
    private static string[] Rows => [.. Popup.SelectedTab!.Rows.Select(row => row.Task.Config.ID)];

    [Fact]
    public void Rows_go_unclaimed_then_completed_first_then_by_order_and_id_and_a_resort_keeps_the_same_rows() =>
        Headless.Run(game =>
        {
            Start(game);
            // One find completes Alpha and Beta, whose target is 1, and leaves Gamma and Delta at
            // 1 of 5.
            Find(1);
            Board.CollectTask(TaskScheduleType.Daily, Task("Alpha").Config);
            Open(game);
            // Beta comes first as completed and unclaimed, in spite of its order of 5. Delta and
            // Gamma share order 2 and go by id. Alpha is claimed and goes last, in spite of its
            // order of 1.
            Assert.Equal(["Beta", "Delta", "Gamma", "Alpha"], Rows);
            var rows = Popup.SelectedTab!.Rows.ToArray();

            // Five finds in all complete Gamma and Delta too, so three rows are now claimable and
            // their order decides: 2, 2 and 5.
            Find(4);
            game.Step(2);
            Assert.Equal(["Delta", "Gamma", "Beta", "Alpha"], Rows);
            Assert.All(rows, row => Assert.True(row.IsAlive()));
            // Comparing as sets ignores the order and shows that the same row objects were moved,
            // not rebuilt.
            Assert.Equal(rows.ToHashSet(), Popup.SelectedTab.Rows.ToHashSet());
            Assert.Equal([false, false, false, true], Ticks());
            Assert.Equal(["Claim", "Claim", "Claim", "Done"], Popup.SelectedTab.Rows.Select(Shown));
        });

    /// <summary>
    /// The 12 points of Gamma fly as 7 icons, the upper limit, and a task without points still
    /// sends one.
    /// </summary>
    [Theory]
    [InlineData("Gamma", 12, 7)]
    [InlineData("Delta", 0, 1)]
    public void A_claim_counts_its_points_at_once_flies_up_to_seven_of_them_and_then_sorts_the_row_last(
        string task, int points, int flying) => Headless.Run(game =>
    {
        Start(game);
        Find(5);
        Open(game);
        var row = Popup.SelectedTab!.Rows.Single(shown => shown.Task.Config.ID == task);
        Assert.Equal("Claim", Shown(row));

        game.Tap(row.Transform.Find("Claim")!);
        // Read before any time passes: the points belong to the board from the tap on, and the
        // icons only show it.
        Assert.Equal(points, Board.GetCollectedPoints(TaskScheduleType.Daily));
        game.StepSeconds(0.1f);
        Assert.Equal(flying, Scenes.FindComponents<FlyingResourceIconView>().Count(icon => icon.SceneObject.ActiveInHierarchy));
        // A second tap while the icons fly must not claim again, which the same points further
        // down confirm.
        game.Tap(row.Transform.Find("Claim")!);
        game.StepUntil(() => !Blocker.IsBlocking(LayerManager.Popup));
        game.StepSeconds(0.5f);

        Assert.Equal(points, Board.GetCollectedPoints(TaskScheduleType.Daily));
        // All four tasks are complete and only this one is claimed, so it alone belongs at the
        // end.
        Assert.Equal(task, Rows[^1]);
        Assert.Equal("Done", Shown(row));
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), Counter());
    });

    /// <summary>
    /// The chests stand at 20, 50 and 100 points. With 60 points and the first already collected, a
    /// click on the second pays it alone, 50 Bucks and 2 Gems. With 100 points the three add up to
    /// 30 + 50 + 10 = 90 Bucks and 2 + 3 = 5 Gems, whichever one is clicked. An outOfReach of -1
    /// skips the last part.
    /// </summary>
    [Theory]
    [InlineData(60, true, 1, "Bucks 50, Gems 2", "20 50", 2)]
    [InlineData(100, false, 0, "Bucks 90, Gems 5", "20 50 100", -1)]
    [InlineData(100, false, 2, "Bucks 90, Gems 5", "20 50 100", -1)]
    public void A_chest_opens_with_every_reached_one_in_one_box_and_one_out_of_reach_shows_its_rewards(
        int points, bool firstCollected, int clicked, string box, string collected, int outOfReach) => Headless.Run(game =>
    {
        Start(game);
        Board.AddPoints(points);
        var chests = Service.Configs.Require<TasksConfig>().GetRewards(TaskScheduleType.Daily)!;
        if (firstCollected)
            Board.CollectBox(TaskScheduleType.Daily, chests[0]);
        Open(game);

        // Only a chest that the points reach and that is not yet opened glows.
        Assert.Equal(chests.Select(chest => points >= chest.Points && !(firstCollected && chest == chests[0])), Glows());

        game.Tap(Popup.RewardBoxes[clicked]);
        var rewardBox = game.Shown<RewardMessageBox>(MessageManager.TopContext!);
        Assert.Equal(box, string.Join(", ", rewardBox.GetComponentsInChildren<ShinyRewardResourceViewNew>()
            .Select(cell => $"{cell.ResourceType} {cell.Quantity}")));
        // The chests already count as collected while the box is still open, before Claim is
        // tapped.
        Assert.Equal(collected, string.Join(' ', chests.Where(chest => Board.IsBoxCollected(TaskScheduleType.Daily, chest))
            .Select(chest => chest.Points)));

        game.StepSeconds(2);
        game.Tap(rewardBox, "Frame/Buttons/Claim");
        game.StepUntil(() => MessageManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.Popup));
        var bucks = RewardStage.Wallet(ResourceType.Bucks);
        // Takes the second word of a text such as "Bucks 50, Gems 2" and drops its comma, so the
        // expected text must name Bucks first.
        Assert.Equal(int.Parse(box.Split(' ')[1].TrimEnd(','), System.Globalization.CultureInfo.InvariantCulture), bucks);

        // A collected chest does nothing more, whichever is clicked.
        game.Tap(Popup.RewardBoxes[clicked]);
        game.StepSeconds(0.5f);
        Assert.True(MessageManager.IsStackEmpty);
        Assert.Equal(chests.Select(chest => !Board.IsBoxCollected(TaskScheduleType.Daily, chest) && points >= chest.Points), Glows());
        if (outOfReach >= 0)
        {
            game.Tap(Popup.RewardBoxes[outOfReach]);
            game.StepSeconds(0.3f);
            Assert.Contains(Scenes.FindComponents<RewardsHintView>(), hint => hint.SceneObject.ActiveInHierarchy);
            Assert.True(MessageManager.IsStackEmpty);

            // Leaving takes the bubble along.
            game.Press(Key.Escape);
            game.StepUntil(() => PopupManager.IsStackEmpty);
            game.StepSeconds(1);
            Assert.DoesNotContain(Scenes.FindComponents<RewardsHintView>(), hint => hint.SceneObject.ActiveInHierarchy);
        }

        // Neither the second click on a collected chest nor the one out of reach has paid
        // anything.
        Assert.Equal(bucks, RewardStage.Wallet(ResourceType.Bucks));
    });

    /// <summary>
    /// 20 of 100 points is a share of 0.2, shown as 0.27. No points stay at 0 without the offset,
    /// and a full share stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 0.27f)]
    [InlineData(100, 1f)]
    public void The_bar_shows_the_share_of_the_last_chest_raised_by_the_offset_unless_it_is_empty(int points, float value) =>
        Headless.Run(game =>
        {
            Start(game);
            Board.AddPoints(points);
            Open(game);
            Assert.Equal(value, Popup.Transform.Find("Frame/Head/Bar")!.GetComponent<ProgressBar>()!.Value, 3);
        });

    [Fact]
    public void The_redirect_and_a_go_to_the_tasks_turn_the_popup_to_the_daily_tab_and_info_shows_the_tips() => Headless.Run(game =>
    {
        // Weekly gets the same four tasks, so their ids exist twice. TaskBoard.Task would throw on
        // them, which is why the row is taken from the weekly tab itself.
        Start(game, weekly: Four);
        game.Await(Redirect.OpenDailyTasks());
        game.StepSeconds(1);
        Assert.Equal(TaskScheduleType.Daily, Popup.SelectedTab!.ScheduleType);
        game.Tap(Popup, "Frame/Head/Info");
        game.StepSeconds(1);
        Assert.True(MessageManager.IsTop<GameTipsMessageBox>());
        game.Await(MessageManager.CloseLastAsync());

        var weekly = Popup.GetTab(TaskScheduleType.Weekly)!;
        game.Tap(Popup.GetButton(weekly));
        game.StepSeconds(1);
        Assert.Equal(TaskScheduleType.Weekly, Popup.SelectedTab!.ScheduleType);
        Assert.Equal("0", Counter());

        // Delta has no progress, so its row shows Go, and its redirect leads to the tasks, which
        // are already open.
        game.Tap(weekly.Rows.Single(row => row.Task.Config.ID == "Delta").Transform.Find("Go")!);
        game.StepSeconds(1);
        Assert.Equal(TaskScheduleType.Daily, Popup.SelectedTab!.ScheduleType);
        game.Await(Redirect.OpenDailyTasks());
        // A redirect with the popup already open must reuse it and not stack a second one.
        Assert.Single(Scenes.FindComponents<TasksPopup>(), popup => PopupManager.IsInStack(popup));
    });

    [Fact]
    public void The_countdown_runs_to_a_new_day_which_brings_new_rows_and_an_empty_bar_while_it_shows() => Headless.Run(game =>
    {
        Start(game);
        Find(5);
        // Leaves a tick and 10 points behind for the new day to clear.
        Board.CollectTask(TaskScheduleType.Daily, Task("Beta").Config);
        Open(game);
        var old = Popup.SelectedTab!.Rows.ToArray();

        // Under an hour the countdown reads minutes and seconds.
        var now = Services.Require<TimeService>().Now;
        // Stops 309.5 seconds before midnight. The 0.1 seconds that follow leave 309.4, which
        // reads as 5 minutes and 9 seconds, and the half second keeps the label clear of a change.
        game.Clock.Advance(now.Date.AddDays(1) - now - TimeSpan.FromSeconds(309.5));
        game.StepSeconds(0.1f);
        Assert.Equal("05:09", Popup.Transform.Find("Frame/Head/Refresh/Label")!.GetComponent<SdfText>()!.Text);

        // A full day from just before midnight passes exactly one reset.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.StepSeconds(2);
        // Unlike a re-sort, a new day replaces the rows. All four tasks come back, because each is
        // the only one in its category.
        Assert.All(old, row => Assert.False(row.IsAlive()));
        Assert.Equal(4, Rows.Length);
        Assert.Equal([false, false, false, false], Ticks());
        Assert.Equal("0", Counter());
        Assert.False(Blocker.IsBlocking(LayerManager.Popup));
    });

    [Theory]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void Closing_after_a_chest_gives_the_main_page_its_top_bar_back(string way) => Headless.Run(game =>
    {
        Start(game);
        // 20 points reach only the first chest, with its 30 Bucks.
        Board.AddPoints(20);
        Open(game);
        game.Tap(Popup.RewardBoxes[0]);
        var box = game.Shown<RewardMessageBox>(MessageManager.TopContext!);
        game.StepSeconds(2);
        game.Tap(box, "Frame/Buttons/Claim");
        game.StepUntil(() => MessageManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.Popup));

        if (way == "Close")
            game.Tap(Popup, "Frame/Close");
        else
            game.Press(Key.Escape);
        game.StepUntil(() => PopupManager.IsStackEmpty);
        game.StepSeconds(2);
        Assert.True(RewardStage.IsTopBarShown);
        // Every counter still showing must be on the page's layer, with none left behind on that
        // of the popup or the box.
        Assert.All(Scenes.FindComponents<ResourceIndicatorView>().Where(counter => counter.SceneObject.ActiveInHierarchy),
            counter => Assert.Equal(LayerManager.Page, counter.SceneObject.Layer));
        Assert.Equal(30, RewardStage.Wallet(ResourceType.Bucks));
    });

    /// <summary>
    /// Replaces the task config before the home screen starts, so that the services start with it.
    /// The unnamed weekly pool gets a single task with a target of 50, which the few finds of these
    /// tests don't complete. Line endings become spaces because each pool sits inside a one-line
    /// YAML list. Toasts can be silenced only afterwards, once the service exists.
    /// </summary>
    internal static void Start(HeadlessGame game, string weekly = "")
    {
        Boot.Replace<TasksConfig>($$"""
            settings:
              Daily: {resetCron: 0 0 * * *, tasksAvailable: 9}
              Weekly: {resetCron: 0 0 * * MON, tasksAvailable: 9}
            rewards:
              Daily: [{points: 20, rewards: [Bucks: 30]}, {points: 50, rewards: [Bucks: 50, Gems: 2]}, {points: 100, rewards: [Gems: 3, Bucks: 10]}]
              Weekly: [{points: 10}, {points: 20}, {points: 30}]
            scheduleTypeViewConfigs:
              Daily: {rewardIcon: art/ui/tasks/points, rewardBackground: art/ui/kit/pill}
              Weekly: {rewardIcon: art/ui/tasks/points, rewardBackground: art/ui/kit/pill}
            tasks:
              Daily: [{{Four.ReplaceLineEndings(" ")}}]
              Weekly: [{{(weekly == "" ? "{id: Solo, type: FindObjects, category: Hints, param1: 50, pointsReward: 5}" : weekly).ReplaceLineEndings(" ")}}]
            """);
        game.StartHome(features: "Tasks: [Initial]");
        Services.Require<NotificationsService>().Show = _ => GameTask.Completed;
    }

    internal static void Open(HeadlessGame game)
    {
        game.Shown<TasksPopup>(PopupManager.Open<TasksPopup>());
        // Lets the popup finish opening before a test taps or reads it.
        game.StepSeconds(1.5f);
    }

    /// <summary>
    /// One value for each row, in the order shown.
    /// </summary>
    private static bool[] Ticks() =>
        [.. Popup.SelectedTab!.Rows.Select(row => row.Transform.Find("Done")!.SceneObject.ActiveInHierarchy)];

    /// <summary>Which of the row's Go, Claim and tick shows.</summary>
    private static string Shown(TaskView row) => string.Join(' ', new[] { "Go", "Claim", "Done" }
        .Where(part => row.Transform.Find(part)!.SceneObject.ActiveInHierarchy));

    /// <summary>
    /// The glow is judged by its image's alpha, so a chest counts as glowing above one half.
    /// </summary>
    private static bool[] Glows() =>
        [.. Popup.RewardBoxes.Select(box => box.Transform.Find("Glow")!.GetComponent<Image>()!.Color.A > 0.5f)];

    private static string Counter() => Popup.Transform.Find("Frame/Head/Points/Label")!.GetComponent<SdfText>()!.Text;
}
