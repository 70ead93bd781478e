using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Config;

/// <summary>Opens the daily rewards when today's can be claimed.</summary>
[Authored]
public sealed class DailyRewardOpenAction : IMainPageOpenAction
{
    public bool IsActive =>
        Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.DailyRewards)
        && Service.Data.DailyRewards.IsAnyAvailable();

    public GameTask Execute() => PopupManager.Open<DailyRewardPopup>().WaitForHideComplete();
}
