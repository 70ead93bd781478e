/*
 * Plays the daily reward popup headlessly, from opening it in the hub to claiming, closing and
 * restarting. A claim has two stages: the tap pays, saves and advances the task at once, while the
 * shown counters follow when the icons land, so the tests compare Purse with Shown. Looks gives
 * one letter for each of the seven days, and a claimed day turns from A to C. The clock is moved
 * by stepping seconds or skipping days.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Data.DailyTasks;
using Vesk.Tests.Screens;
using Vesk.UI;
using Vesk.UI.DailyRewardViews;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.DayCards.DailyStage;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.DayCards;

public sealed class DailyRewardPopupTests
{
    [Fact]
    public void Todays_card_pays_in_the_frame_of_the_tap_and_the_counters_catch_up_as_the_icons_land() => Headless.Run(game =>
    {
        game.StartDaily();
        // Taken before the claim, so that the same task object shows its progress going to 1.
        var task = DailyRewardTask();
        var popup = game.OpenFromHub();
        Assert.Equal("ALLLLLL", popup.Looks());
        Assert.Equal("0", Shown(ResourceType.Bucks));

        game.Tap(popup.Day(1));
        Assert.Equal((50, 0), Purse);
        Assert.Equal(50, Fixture.OnDisk<ResourcesData>().Resources[ResourceType.Bucks].Amount);
        Assert.Equal(1, Fixture.OnDisk<DailyRewardsData>().ClaimedDaysOfWeek);
        Assert.Equal(1, task.Progress);
        Assert.Equal("0", Shown(ResourceType.Bucks));

        // Day 1 is claimed and day 2 not open yet, so neither tap may change the 50 already paid.
        game.Tap(popup.Day(1));
        game.Tap(popup.Day(2));
        game.StepSeconds(3);
        Assert.Equal(("CLLLLLL", (50, 0), "50"), (popup.Looks(), Purse, Shown(ResourceType.Bucks)));
        Assert.True(MessageManager.IsStackEmpty);
        Assert.Equal(1, Week.ClaimedDaysOfTrophyRoad);
    });

    [Fact]
    public void A_day_with_more_rewards_than_slots_shows_three_and_pays_all_of_them() => Headless.Run(game =>
    {
        game.StartDaily(new DailyRewardsData { SelectedSetId = "Week", ClaimedDaysOfWeek = 6 });
        var popup = game.OpenFromHub();
        var shown = popup.Day(7).GetComponentsInChildren<DailyRewardResourceView>();
        Assert.Equal(3, shown.Count);
        Assert.Equal([2.5f, 2.5f, 1], shown.Select(slot => slot.IconSize.X));

        // Noted first because the wallet may already hold boosters. With the two amounts in Purse
        // the day pays four rewards, one more than the three slots show.
        var (hints, magnets) = (Wallet(ResourceType.HintBooster), Wallet(ResourceType.MagnetBooster));
        game.Tap(popup.Day(7));
        Assert.Equal((100, 10), Purse);
        Assert.Equal((1, 2), (Wallet(ResourceType.HintBooster) - hints, Wallet(ResourceType.MagnetBooster) - magnets));
    });

    [Theory]
    [InlineData("tapped", 0)]
    [InlineData("covered", 0.5f)]
    [InlineData("flying", 1.3f)]
    [InlineData("landed", 3)]
    public void A_game_dropped_at_any_step_of_the_claim_has_the_reward_once(string step, float seconds)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartDaily();
            game.Tap(game.OpenFromHub().Day(1));
            game.StepSeconds(seconds);
            // The step only names the row; the check rests on the day being claimed whatever time
            // has passed, even 0 seconds.
            Assert.True(step != "" && Week.IsClaimed(1));
        });

        Headless.Run(options, game =>
        {
            game.StartDaily();
            game.StepSeconds(1);
            Assert.Equal(((50, 0), 1, false), (Purse, Week.ClaimedDaysOfTrophyRoad, Week.IsAnyAvailable()));
        });
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("redirect")]
    [InlineData("escape while claiming")]
    public void However_it_closes_the_main_page_gets_its_top_bar_back_and_the_claim_stays_paid(string way) =>
        Headless.Run(game =>
        {
            game.StartDaily();
            var popup = game.OpenFromHub();
            Assert.Equal(LayerManager.Popup, Counter(ResourceType.Bucks).SceneObject.Layer);
            game.Tap(popup.Day(1));
            // At 1.3 seconds the icons are still in flight, and after 3 they have landed.
            game.StepSeconds(way == "escape while claiming" ? 1.3f : 3);

            switch (way)
            {
                case "button":
                    game.Tap(popup.Transform.Find("Frame/Close")!);
                    break;
                case "redirect":
                    Redirect.To(RedirectType.StoreDailyGift).Forget();
                    break;
                // Both escape rows come here. The three seconds let a running claim finish, so the
                // second press can close the popup if the first was ignored.
                default:
                    game.Press(Key.Escape);
                    game.StepSeconds(3);
                    game.Press(Key.Escape);
                    break;
            }

            game.Closed();
            game.StepSeconds(1);
            Assert.Equal(LayerManager.Page, Counter(ResourceType.Bucks).SceneObject.Layer);
            Assert.True(IsTopBarShown);
            Assert.Equal(("50", (50, 0)), (Shown(ResourceType.Bucks), Purse));
        });

    [Fact]
    public void At_midnight_the_next_card_becomes_available_without_reopening() =>
        Headless.Run(Fixture.At("2030-01-09 23:59:40", "UTC"), game =>
        {
            game.StartDaily();
            var popup = game.OpenFromHub();
            game.Tap(popup.Day(1));
            game.StepSeconds(3);
            // Waits on the timer itself, as the start and the claim use up an unfixed part of the
            // 20 seconds before midnight.
            game.StepUntil(() => Timer(popup) == "00:05");
            Assert.Equal("CLLLLLL", popup.Looks());

            // Six seconds from 00:05 end about one second into the new day, whose rest of just
            // under 24 hours reads 23h 59m.
            game.StepSeconds(6);
            Assert.Equal(("CALLLLL", "23h 59m"), (popup.Looks(), Timer(popup)));
            game.Tap(popup.Day(2));
            Assert.Equal((50, 5), Purse);
        });

    [Fact]
    public void With_reminders_off_a_claim_asks_for_them_at_most_once_a_week() => Headless.Run(game =>
    {
        game.StartDaily();
        game.Await(Service.Data.Settings.TrySetNotificationsEnabled(false));
        var popup = game.OpenFromHub();
        game.Tap(popup.Day(1));
        game.StepSeconds(3);
        Assert.True(MessageManager.GetMessage<DialogMessageBox>() is { IsActiveAndEnabled: true });
        // Closed here so that the empty stack at the end speaks for the second claim alone.
        MessageManager.CloseLast();

        // One day on is still within the week, so the next claim must not ask again.
        game.Skip(TimeSpan.FromDays(1));
        game.Tap(popup.Day(2));
        game.StepSeconds(3);
        Assert.True(MessageManager.IsStackEmpty);
    });

    [Fact]
    public void The_hub_button_and_the_redirect_open_it_only_once_the_feature_is_unlocked() => Headless.Run(game =>
    {
        game.StartHome("DailyRewards: [LevelComplete Beach 1]");
        Assert.False(Home.Hub.Transform.Find("Top/Features/DailyRewards")!.SceneObject.ActiveInHierarchy);
        game.Await(Redirect.To(RedirectType.DailyRewards));
        Assert.Null(OpenPopup);

        Fixture.CompleteLevel("Beach", "B1");
        game.Await(Redirect.To(RedirectType.DailyRewards));
        // Asked twice on purpose: the last check wants a single popup in the scenes.
        game.Await(Redirect.To(RedirectType.DailyRewards));
        Assert.Equal("ALLLLLL", game.Settled().Looks());
        Assert.Single(Scenes.FindComponents<DailyRewardPopup>());
    });

    private static string Timer(DailyRewardPopup popup) =>
        popup.Transform.Find("Frame/Timer/Pill/Label")!.GetComponent<SdfText>()!.Text;

    private static BaseTask DailyRewardTask()
    {
        // Pairs each task config with the key of its pool, because GetTask takes that key as the
        // schedule. First throws if no task of this type is configured.
        var (schedule, config) = Service.Configs.Require<TasksConfig>().Tasks
            .SelectMany(pool => pool.Value.Select(config => (pool.Key, config)))
            .First(task => task.config.Type == TaskType.GetDailyReward);
        return TasksFactory.GetTask(config, schedule);
    }
}
