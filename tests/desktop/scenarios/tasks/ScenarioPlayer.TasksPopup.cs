using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The player in the tasks popup.</summary>
internal sealed partial class ScenarioPlayer
{
    /// <summary>Clicks the button of that name (Go or Claim) on the row of the task, turning the wheel over the list.</summary>
    public void ClickOnTask(string taskId, string button) => ClickInList(
        () => TaskEyes.Row(taskId)?.GetComponentsInChildren<Button>()
            .FirstOrDefault(shown => shown.Name == button && shown.SceneObject.ActiveInHierarchy),
        $"{button} of {taskId}");

    /// <summary>Clicks the chest at that place on the bar, counted from 0.</summary>
    public void ClickChest(int index) => Do(_game, () =>
    {
        Hands.Until(() => Eyes.IsStill && TaskEyes.Popup is not null, "the tasks");
        Hands.Click(Eyes.FindClickPoint(TaskEyes.Popup!.RewardBoxes[index])
            ?? throw new Xunit.Sdk.XunitException($"Chest {index} cannot be clicked."));
    });

    /// <summary>Clicks the bubble that shows a chest's rewards away, and says what it showed.</summary>
    public int DismissHint()
    {
        Do(_game, () => Hands.Until(() => TaskEyes.HintRows > 0, "the hint"));
        var rows = Read(() => TaskEyes.HintRows);
        Do(_game, () =>
        {
            Hands.Click(Eyes.FindClickPoint(TaskEyes.Hint!) ?? throw new Xunit.Sdk.XunitException("The hint cannot be clicked."));
            Hands.Until(() => TaskEyes.Hint is null, "the hint to go");
        });
        return rows;
    }

    public int TaskPoints(TaskScheduleType schedule) => Read(() => Service.Data.Tasks.GetCollectedPoints(schedule));

    /// <summary>The ids of the rows of the tab in view, in list order.</summary>
    public string[] TaskRows => Read(() => TaskEyes.Popup?.SelectedTab?.Rows.Select(row => row.Task.Config.ID).ToArray() ?? []);

    /// <summary>Whether the row of the task shows its tick.</summary>
    public bool IsTaskTicked(string taskId) => Read(() =>
        TaskEyes.Row(taskId)!.Transform.Find("Done")!.SceneObject.ActiveInHierarchy);

    public void AssertMainPageBar() => Assert.True(Read(() => StoreEyes.IsTopBarShown
        && Scenes.FindComponents<ResourceBar>().All(bar => bar.SceneObject.Layer == LayerManager.Page)));
}

/// <summary>What a player sees of the tasks.</summary>
internal static class TaskEyes
{
    public static RewardsHintView? Hint =>
        Scenes.FindComponents<RewardsHintView>().FirstOrDefault(hint => hint.SceneObject.ActiveInHierarchy);

    public static int HintRows =>
        Hint?.GetComponentsInChildren<HintResourceView>().Count(row => row.SceneObject.ActiveInHierarchy) ?? 0;

    public static TasksPopup? Popup => PopupManager.GetPopup<TasksPopup>() is { } popup && PopupManager.IsInStack(popup)
        ? popup
        : null;

    public static TaskView? Row(string taskId) => Popup?.SelectedTab?.Rows.FirstOrDefault(row => row.Task.Config.ID == taskId);
}
