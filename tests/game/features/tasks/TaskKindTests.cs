/*
 * Checks how each kind of task turns game events into progress. The table test writes one task
 * through TaskBoard.Start, feeds it short named steps through Do, which raises the matching event
 * on the game's data and returns the task's progress, and compares the numbers. The other tests
 * cover what survives a restart, completions that set off other completions, unreadable targets
 * and the descriptions of the shipped tasks.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data.DailyTasks;
using Xunit;
using static Vesk.Tests.TaskBoard;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests;

public sealed class TaskKindTests
{
    /// <summary>
    /// Each row gives the type, its param2, the steps and the progress after each step, with a
    /// target of 2 throughout. In the row for levels in a row with Classic, a Beach win gives 1,
    /// leaving drops it to 0, the next Beach win gives 1, the Pond win neither adds nor breaks the
    /// run because Pond is a puzzle, and another Beach win gives 2. The last leave no longer takes
    /// anything away, because the task is complete.
    /// </summary>
    [Theory]
    [InlineData("FindObjects", "", "find win:Beach find", "1 1 2")]
    [InlineData("CompleteLevels", "", "win:Beach win:Moon play:Pond win:Pond", "1 1 1 2")]
    [InlineData("CompleteLevels", "Puzzle", "win:Beach win:Pond win:Pond", "0 1 2")]
    [InlineData("CompleteLevels", "4", "win:Beach win:Pond", "1 2")]
    [InlineData("CompleteLevelsInARow", "Classic", "win:Beach leave win:Beach win:Pond win:Beach leave", "1 0 1 1 2 2")]
    [InlineData("CompleteLevelsWithHint", "0", "use:WandBooster leave win:Beach win:Pond use:Gems win:Pond", "0 0 0 1 1 2")]
    [InlineData("CompleteLevelsWithHint", "1", "use:HintBooster win:Beach use:HintBooster win:Beach", "0 1 1 2")]
    [InlineData("PlayLevels", "", "play:Beach win:Beach play:Pond", "1 1 2")]
    [InlineData("PlayLevels", "4", "play:Beach play:Moon play:Pond play:Pond", "0 0 1 2")]
    [InlineData("UseHints", "", "use:Bucks get:HintBooster use:HintBooster use:WandBooster", "0 0 1 2")]
    [InlineData("GetDailyStoreGift", "", "buy:Gems buy:DailyGift buy:DailyGift", "0 1 2")]
    [InlineData("GetDailyReward", "", "claim claim", "1 2")]
    [InlineData("WatchAd", "", "watch watch", "1 2")]
    public void A_kind_counts_its_events_and_completes_once(string type, string param, string steps, string counts) =>
        Headless.Run(game =>
        {
            Start(game, $"{{id: It, type: {type}, param1: 2, param2: '{param}'}}");

            // ToArray plays the first pass to its end here. A lazy query would run only when
            // asserted, after the second pass had already completed the task.
            var seen = steps.Split(' ').Select(step => Do(game, step)).ToArray();
            // The same steps again, on a task that is now complete: its progress must stay at 2
            // and its completion must not be reported twice.
            var afterwards = steps.Split(' ').Select(step => Do(game, step)).ToArray();

            Assert.Equal(counts, string.Join(' ', seen));
            Assert.All(afterwards, progress => Assert.Equal(2, progress));
            Assert.Equal(["It"], Events);
        });

    [Fact]
    public void Boosters_used_in_a_level_still_count_against_it_after_a_restart()
    {
        const string Pool = "{id: It, type: CompleteLevelsWithHint, param1: 2, param2: 0}";
        // The runs share one calendar, and each starts the game again on what the run before it
        // saved.
        using var calendar = new Calendar("UTC");
        calendar.Run("2030-01-09 12:00", game =>
        {
            Start(game, Pool);
            Do(game, "use:HintBooster");
        });
        calendar.Run("2030-01-09 13:00", game =>
        {
            Start(game, Pool);
            // The booster was used before the restart, yet this win still fails the limit of 0
            // boosters.
            Assert.Equal(0, Do(game, "win:Beach"));
        });
        calendar.Run("2030-01-09 14:00", game =>
        {
            Start(game, Pool);
            // The win of the run before closed that level and its booster use, so this one starts
            // clean and counts.
            Assert.Equal(1, Do(game, "win:Beach"));
        });
    }

    [Fact]
    public void Play_time_counts_the_minutes_of_one_run_and_stays_once_it_is_reached()
    {
        const string Pool =
            "{id: Long, type: PlayTime, param1: 3}, {id: Short, type: PlayTime, category: Time, param1: 1}";
        using var calendar = new Calendar("UTC");
        calendar.Run("2030-01-09 12:00", game =>
        {
            Start(game, Pool);
            // 65 seconds hold one whole minute, which completes Short but leaves Long at 1 of 3.
            Calendar.Reach(game, "2030-01-09 12:01:05");
            Assert.Equal(1, Task("Long").Progress);
        });
        calendar.Run("2030-01-09 13:00", game =>
        {
            Start(game, Pool);
            // The unfinished Long starts over at 0 after the restart, while the finished Short
            // keeps its 1.
            Assert.Equal((0, 1), (Task("Long").Progress, Task("Short").Progress));
            // The times lie five seconds to either side of a full minute, so 00:55 still gives 0
            // and 01:05 gives 1.
            foreach (var (time, minutes) in new[] { ("00:55", 0), ("01:05", 1), ("02:55", 2), ("03:05", 3) })
            {
                Calendar.Reach(game, $"2030-01-09 13:{time}");
                Assert.Equal(minutes, Task("Long").Progress);
            }

            // Short was completed in the first run and must not be reported again in this one.
            Assert.Equal(["Long"], Events);
        });
    }

    [Fact]
    public void A_task_completed_by_a_nested_completion_ignores_the_outer_one() => Headless.Run(game =>
    {
        // Finding one object completes Find, which completes Inner, and these daily completions
        // reach the weekly tasks while the first is still being reported.
        Start(
            game,
            "{id: Find, type: FindObjects, param1: 1}, {id: Inner, type: CompleteTasks, category: Tasks, param1: 1}",
            """
            {id: Outer, type: CompleteTasks, param1: 1, param2: Daily},
            {id: OfDaily, type: CompleteTasks, category: Time, param1: 9, param2: Daily},
            {id: OfAll, type: CompleteTasks, category: Tasks, param1: 9, param2: Nonsense}
            """);

        Find(1);

        // Sorted before comparing, so the test doesn't depend on the order in which nested
        // completions are reported.
        Assert.Equal(["Find", "Inner", "Outer"], Events.Order(StringComparer.Ordinal));
        // Outer stops at its target of 1 although two daily tasks completed. OfDaily counts Find
        // and Inner. OfAll, whose schedule name is not a known one, counts Outer as well and gets
        // 3.
        Assert.Equal((1, 2, 3), (Task("Outer").Progress, Task("OfDaily").Progress, Task("OfAll").Progress));
    });

    [Fact]
    public void A_target_that_is_no_number_and_a_missing_description_do_not_stop_the_list() => Headless.Run(game =>
    {
        Start(game, "{id: It, type: PlayTime, param1: many}");

        Assert.Equal(["Couldn't parse task target. Type : PlayTime; Param : many"], game.TakeErrors());
        Assert.Equal("Unknown Task", Task("It").GetDisplayDescription());
    });

    [Fact]
    public void Every_shipped_task_is_described_in_full_in_every_language() => Headless.Run(game =>
    {
        // The services start without TaskBoard.Start, so the shipped task pools are read and not a
        // test's.
        game.StartServices();
        var tasks = Service.Configs.Require<TasksConfig>().Tasks
            .SelectMany(pool => pool.Value.Select(config => TasksFactory.GetTask(config, pool.Key))).ToArray();

        Assert.Contains("Complete 5 puzzle levels", tasks.Select(task => task.GetDisplayDescription()));
        Assert.Contains("Complete 15 daily tasks", tasks.Select(task => task.GetDisplayDescription()));
        foreach (var locale in Localization.Locales)
        {
            Localization.Select(locale);
            Assert.All(tasks, task => Assert.Contains(task.Config.Param1, task.GetDisplayDescription()));
            // Two spaces in a row or a space at the end are what an empty value leaves behind in a
            // sentence.
            Assert.All(tasks, task => Assert.DoesNotMatch("  | $", task.GetDisplayDescription()));
        }
    });

    /// <summary>Does what the step names, and gives the progress of the task under test.</summary>
    private static int Do(HeadlessGame game, string step)
    {
        var data = Service.Data;
        // The switch only chooses the action, and a misspelt step throws instead of passing as one
        // that changes nothing. The levels to play are those that TaskBoard.Start adds under
        // test/.
        Action action = step.Split(':') switch
        {
            ["find"] => () => Find(1),
            ["play", var level] => () =>
                data.Game.OnGameControllerStarted(ContentLibrary.Load<LevelConfig>($"test/{level}")),
            ["win", var level] => () => data.Game.OnGameControllerCompleted(level),
            ["leave"] => data.Game.OnGameLeft,
            ["use", var type] => () => data.Resources.Spend(Enum.Parse<ResourceType>(type), 1, Source.BoosterUse),
            ["get", var type] => () => data.Resources.Adjust(Enum.Parse<ResourceType>(type), 1, Source.Cheats),
            ["buy", var category] => () => Buy(Enum.Parse<StoreCategory>(category)),
            ["claim"] => data.DailyRewards.ClaimDailyReward,
            ["watch"] => game.WatchRewardedVideo,
            _ => throw new ArgumentException(step),
        };
        action();
        return Task("It").Progress;
    }

    /// <summary>
    /// Reports a finished purchase of the category's first slot straight to the store, without a
    /// payment or a screen. The category must have at least one slot.
    /// </summary>
    private static void Buy(StoreCategory category) => Service.Data.Store.OnPurchaseCompleted(
        Service.Configs.Require<StoreConfig>().GetCategoryConfig(category)!.Slots[0], category);
}
