/*
 * Checks the daily and weekly halves of each tasks config: settings, task pool, reward chests and
 * view. Check runs the same four checks for each schedule and joins their faults, so a failure in
 * one does not hide the others. CheckChests also looks into the templates, through Popups, since
 * the number of chests must match what the tasks popup can show. EverFires tests the reset
 * schedule by asking the cron helper for a next time.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.ContentTool;

internal sealed class TasksRule : ContentRule
{
    /// <summary>
    /// CheckChests compares against the first entry, so Daily's place at the front has a meaning.
    /// </summary>
    private static readonly TaskScheduleType[] Schedules = [TaskScheduleType.Daily, TaskScheduleType.Weekly];

    public override IEnumerable<Fault> Check() =>
        from record in All<TasksConfig>()
        from schedule in Schedules
        from fault in CheckSettings(record.Path, record.Asset, schedule)
            .Concat(CheckPool(record.Path, record.Asset, schedule))
            .Concat(CheckChests(record.Path, record.Asset, schedule))
            .Concat(CheckViews(record.Path, record.Asset, schedule))
        select fault;

    private static IEnumerable<Fault> CheckViews(string path, TasksConfig config, TaskScheduleType schedule)
    {
        if (config.GetScheduleTypeViewConfig(schedule) is null)
            yield return FaultIn(path, $"{schedule} has no view record.", "scheduleTypeViewConfigs");

    }

    /// <summary>Each shows a schedule's chests in views of its own, one for one.</summary>
    private static IEnumerable<(string Path, TasksPopup Popup)> Popups =>
        from template in All<Template>()
        from popup in template.Asset.Root.GetComponentsInChildren<TasksPopup>(includeInactive: true)
        select (template.Path, popup);

    private static IEnumerable<Fault> CheckSettings(string path, TasksConfig config, TaskScheduleType schedule)
    {
        // A missing entry fails the pattern just as zero tasks do, so the cron text is read only
        // from settings that exist.
        if (config.Settings.GetValueOrDefault(schedule) is not { TasksAvailable: > 0 } settings)
            yield return FaultIn(path, $"{schedule} needs settings with at least one task available.", "settings");
        else if (!EverFires(settings.ResetCron))
            yield return FaultIn(path, $"'{settings.ResetCron}' names no time to reset at.", "settings", $"{schedule}");
    }

    private static IEnumerable<Fault> CheckPool(string path, TasksConfig config, TaskScheduleType schedule)
    {
        var pool = config.Tasks.GetValueOrDefault(schedule) ?? [];
        // The list pattern matches only a non-empty array, so a fault is given when at least one
        // task type is absent from this schedule's pool.
        if (Enum.GetValues<TaskType>().Except(pool.Select(task => task.Type)).ToArray() is [_, ..] missing)
            yield return FaultIn(path, $"There is no task of {string.Join(", ", missing)}.", "tasks", $"{schedule}");

        foreach (var (index, task) in pool.Index())
        {
            // Looking up a task's id must lead back to that task. When two different tasks share
            // an id, the lookup can return only one of them, and the other is reported.
            if (config.GetTaskConfig(schedule, task.ID) != task)
                yield return At($"The id '{task.ID}' is used twice.");
            // "5" passes; "0", "2.5" and a number too large for an int do not.
            if (!int.TryParse(task.Param1, CultureInfo.InvariantCulture, out var target) || target < 1)
                yield return At($"The target '{task.Param1}' must be a whole number above 0.");
            if (task.RedirectType is RedirectType.StoreCategory or RedirectType.Location)
                yield return At($"A task cannot lead to {task.RedirectType}, which needs an argument.");

            // Uses the loop's index, so each fault points at the task in hand.
            Fault At(string message) => FaultIn(path, message, "tasks", $"{schedule}", index);
        }
    }

    private static IEnumerable<Fault> CheckChests(string path, TasksConfig config, TaskScheduleType schedule)
    {
        var chests = config.GetRewards(schedule) ?? [];
        // Only the first popup found is used. With none, the default tuple holds nulls, the
        // pattern fails, and the branch below compares the schedules with each other instead.
        if (Popups.FirstOrDefault() is ({ } template, { } popup))
        {
            if (chests.Length != popup.RewardBoxes.Count)
                yield return FaultIn(path, $"{template} shows {popup.RewardBoxes.Count} chests.", "rewards", $"{schedule}");
        }
        else if (chests.Length == 0 || chests.Length != config.GetRewards(Schedules[0])?.Length)
        {
            yield return FaultIn(path, "Both schedules need the same number of chests.", "rewards", $"{schedule}");
        }

        foreach (var (index, chest) in chests.Index())
        {
            // The first chest is measured against 0, so it needs at least one point. Equal points
            // fail too: with 10, 20, 20 the third chest is reported.
            if (chest.Points <= (index > 0 ? chests[index - 1].Points : 0))
                yield return FaultIn(path, "The points of the chests must ascend.", "rewards", $"{schedule}", index);
            if (chest.Rewards.DistinctBy(reward => reward.Resource).Count() < chest.Rewards.Length)
                yield return FaultIn(path, "A chest names a resource twice.", "rewards", $"{schedule}", index);
        }
    }

    private static bool EverFires(string cron)
    {
        try
        {
            // Only whether the call throws matters here. The fixed starting time keeps the answer
            // the same whatever day the check runs.
            CronHelper.GetNextOccurenceDateTime(cron, DateTime.UnixEpoch);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            return false;
        }
    }
}
