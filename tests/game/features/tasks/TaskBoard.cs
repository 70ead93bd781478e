using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data.DailyTasks;

namespace Vesk.Tests;

/// <summary>A game with the tasks that a test writes. The beach is classic and the pond a puzzle.</summary>
internal static class TaskBoard
{
    /// <summary>The ids of the tasks that completed and the schedules that were refreshed, in turn.</summary>
    public static List<string> Events { get; } = [];

    public static Tasks Board => Service.Data.Tasks;

    /// <summary>The pools are the entries of a YAML list on one line.</summary>
    public static void Start(
        HeadlessGame game, string daily, string weekly = "", int available = 9, string unlock = "Initial")
    {
        Boot.Replace<FeatureUnlockConfig>($"unlockConditions: {{Tasks: [{unlock}], DailyRewards: [Initial]}}");
        Boot.Replace<LocationsConfig>("""
            configsMap:
              Beach: {gameMode: Classic, unlockCondition: [Initial]}
              Pond: {gameMode: Puzzle, unlockCondition: [Initial]}
            """);
        Boot.Replace<LevelsConfig>("configReferencesMap: {Beach: test/Beach, Pond: test/Pond, Moon: test/Moon}");
        foreach (var location in new[] { "Beach", "Pond", "Moon" })
            TestContent.Add($"test/{location}.yaml", $"type: LevelConfig\nlocationID: {location}");
        Boot.Replace<TasksConfig>($$"""
            settings:
              Daily: {resetCron: 0 0 * * *, tasksAvailable: {{available}}}
              Weekly: {resetCron: 0 0 * * MON, tasksAvailable: {{available}}}
            rewards:
              Daily: [{points: 10}, {points: 20}]
            tasks:
              Daily: [{{daily.ReplaceLineEndings(" ")}}]
              Weekly: [{{weekly.ReplaceLineEndings(" ")}}]
            """);
        game.StartServices();

        // There is no screen to show a toast on.
        Services.Require<NotificationsService>().Show = _ => GameTask.Completed;
        game.Await(Service.Load.Preload(Service.Configs.Require<LevelsConfig>().ConfigReferencesMap.Values));
        game.Step();
        Board.TaskCompleted += task => Events.Add(task.Config.ID);
        Board.TaskTypeRefreshed += schedule => Events.Add($"{schedule}");
    }

    public static BaseTask Task(string id) =>
        Board.GetTasks(TaskScheduleType.Daily)!.Concat(Board.GetTasks(TaskScheduleType.Weekly)!)
            .Single(task => task.Config.ID == id);

    public static void Find(int objects)
    {
        for (var i = 0; i < objects; i++)
            Service.Data.Game.OnObjectFound("Sock");
    }
}
