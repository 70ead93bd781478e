using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI.DailyRewardViews;

/// <summary>The long road of claimed days below the week, with a chest at each configured day.</summary>
public sealed class DailyRewardTrophyRoadView : Component
{
    private const float FillDuration = 0.25f;

    [Authored] private readonly ProgressBar _progressBar = null!;

    /// <summary>One for each day of the road, in the order of its entries.</summary>
    [Authored] private readonly TrophyRoadRewardView[] _rewardBoxes = [];

    private static Data.DailyRewards Rewards => Service.Data.DailyRewards;

    public IReadOnlyList<TrophyRoadRewardView> RewardBoxes => _rewardBoxes;

    /// <summary>The chests take the entries in their stored order, and stand along the bar at their days.</summary>
    public void SetData(IReadOnlyDictionary<int, TrophyRoadReward> rewardsMap)
    {
        var total = (float)Rewards.TrophyRoadTotalDays;
        var width = _progressBar.Size.X;
        var index = 0;
        foreach (var (day, reward) in rewardsMap)
        {
            var box = _rewardBoxes[index++];
            box.SetData(day, reward);
            box.Transform.SetLocalPosition(x: _progressBar.LocalPosition.X + width * (day / total - 0.5f));
        }

        for (var i = index; i < _rewardBoxes.Length; i++)
            _rewardBoxes[i].SceneObject.SetActive(false);
        _progressBar.Value = Rewards.ClaimedDaysOfTrophyRoad / total;
    }

    public void OnDailyRewardClaimed(int totalDays)
    {
        foreach (var box in _rewardBoxes)
            box.PlayAvailableAnimation();
        Tween.To(() => _progressBar.Value, value => _progressBar.Value = value,
                (float)totalDays / Rewards.TrophyRoadTotalDays, FillDuration)
            .SetEase(Ease.InOutSine).SetupLink(SceneObject);
    }
}
