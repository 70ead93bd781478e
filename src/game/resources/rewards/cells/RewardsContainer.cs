using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>The row of rewards of a collection.</summary>
public sealed class RewardsContainer : Component, IUnloadable
{
    [Authored] private readonly Transform _rewardsContainer = null!;
    [Authored] private readonly AssetReference _rewardReference = null!;

    private readonly List<CompletableRewardResourceView> _rewards = [];

    public GameTask Preload() => Service.Load.Preload(_rewardReference);

    public GameTask SetData(ResourceAdjustment[] rewards, bool collected) =>
        GameTask.WhenAll(Array.ConvertAll(rewards, reward => AddCell(collected).SetData(reward, outlined: false)));

    /// <summary>Credits the rewards, and flies them to the top bar.</summary>
    public GameTask Collect() => Collect(Hold());

    /// <summary>
    /// Owes the rewards to the player until <see cref="Collect(int)"/> pays them: a game that ends first pays them at
    /// its next start. Returns their entry among the unclaimed ones.
    /// </summary>
    public int Hold() =>
        Service.Data.UnclaimedRewards.Hold(_rewards.Select(cell => cell.Adjustment), Source.CollectionClaimReward);

    /// <summary>Credits the held rewards at once, and then flies them to the top bar.</summary>
    public async GameTask Collect(int heldAs)
    {
        Service.Data.UnclaimedRewards.Pay(heldAs, withAnimateEvent: false);
        foreach (var cell in _rewards)
            cell.PlayCollected();
        await ResourcesCollector.Collect(_rewards, outlined: false, callback: null, SceneObject.Layer);
    }

    public void Unload()
    {
        foreach (var cell in _rewards)
            cell.SceneObject.Destroy();
        _rewards.Clear();
        Service.Load.Unload(_rewardReference);
    }

    private CompletableRewardResourceView AddCell(bool collected)
    {
        var cell = Service.Load.Instantiate<CompletableRewardResourceView>(_rewardReference)
            ?? throw new InvalidOperationException($"'{_rewardReference}' is no preloaded reward cell.");
        cell.SetCollectedState(collected);
        cell.SetupToParent(_rewardsContainer);
        _rewards.Add(cell);
        return cell;
    }
}
