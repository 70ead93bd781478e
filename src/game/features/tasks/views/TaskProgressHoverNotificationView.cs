/*
 * Fills a toast from a task's notification data: icon, description, reward, bar and count. Data of
 * another type is ignored and leaves the view unchanged.
 */
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Shows how far a task has got, with an effect once it is done.</summary>
public sealed class TaskProgressHoverNotificationView : HoverNotificationView
{
    [Authored] private readonly SdfText _rewardText = null!;
    [Authored] private readonly SdfText _progress = null!;
    [Authored] private readonly ProgressBar _progressBar = null!;

    protected override void SetData(BaseNotificationData data)
    {
        if (data is not TaskProgressNotificationData task)
            return;

        var look = Services.Require<ConfigsService>().Require<TasksConfig>().GetScheduleTypeViewConfig(task.ScheduleType);
        // A schedule without a view config hides the icon instead of failing.
        Icon.SceneObject.SetActive(look is not null);
        Icon.SetNativeSprite(look?.RewardIcon);
        Description.Compose(() => task.Description);
        _rewardText.Text = task.Reward.ToString(CultureInfo.InvariantCulture);
        UpdateProgress(task);
    }

    private void UpdateProgress(TaskProgressNotificationData task)
    {
        // 3 of 4 fills the bar to 0.75; without the cast, integer division would give 0. A target
        // of 0 shows a full bar and avoids the division.
        _progressBar.Value = task.TargetProgress > 0 ? (float)task.Progress / task.TargetProgress : 1;
        _progress.Text = string.Create(CultureInfo.InvariantCulture, $"{task.Progress}/{task.TargetProgress}");
        // Set both ways, so the effect is also switched off for an unfinished task.
        OpenVfx.SceneObject.SetActive(task.Progress == task.TargetProgress);
    }
}
