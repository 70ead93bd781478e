/*
 * Takes pictures of the tasks popup and of its progress toast in a real window. The first test
 * hands its screenshot method to TasksTests.Walk, so that walk's assertions run here too; the
 * others set up their state inside the game through Read. All of them start from TasksOpen, which
 * unlocks the tasks at once.
 */
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The tasks walk of <see cref="TasksTests"/> in a real window, leaving a picture of each step in screenshots/.</summary>
[Collection(nameof(SDL))]
public sealed class TasksInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_tasks_popup(int width, int height) => Scenario.RunInWindow(
        width, height, player => TasksTests.Walk(player, player.Screenshot), edits: TasksTests.TasksOpen);

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_progress_toast(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<UI.MainPage>();
        // Read is used here for its side effect on the running game; the returned true only
        // satisfies its need for a value.
        player.Read(() =>
        {
            // The notification is raised directly for the first daily task of the Progress
            // category, so no level has to be played to make progress.
            var task = Service.Data.Tasks.GetTasks(TaskScheduleType.Daily)!.First(task => task.Config.Category == TaskCategory.Progress);
            Services.Require<NotificationsService>().Notify(new TaskProgressNotificationData(task, NotificationDeferType.None));
            return true;
        });
        player.Wait(0.8f);
        player.Screenshot("toast");
    }, edits: TasksTests.TasksOpen);

    [Theory]
    [InlineData("de")]
    [InlineData("es")]
    public void The_tasks_popup_in_another_language(string language) => Scenario.RunInWindow(540, 960, player =>
    {
        player.ArriveAtMainPage();
        player.Read(() =>
        {
            // The language is chosen before the popup opens, so both of its tabs are pictured in
            // it.
            Localization.Select(Localization.FindLocale(language));
            return true;
        });
        player.Click("Features/Tasks");
        player.WaitFor<UI.TasksPopup>();
        player.Screenshot($"{language}-daily");
        player.Click("Buttons/Weekly");
        player.Wait(0.5f);
        player.Screenshot($"{language}-weekly");
    }, edits: TasksTests.TasksOpen);
}
