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
}
