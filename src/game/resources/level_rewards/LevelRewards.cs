using Quillmar.Engine;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>
/// Holds a won level's reward until the player takes it. What is left when the level is left, or when the game next
/// starts, is paid then, so it reaches the wallet exactly once.
/// </summary>
public sealed class LevelRewards : BaseDataManager<LevelRewardsData>
{
    private readonly Game _game;
    private readonly Resources _wallet;

    internal LevelRewards(Game game, Resources wallet)
    {
        (_game, _wallet) = (game, wallet);
        game.GameLeft += () => Pay();

        // These are three files, and the last run may have ended between any two of their saves.
        if (Data.Owed.RemoveAll(reward => !IsEarned || WasCredited(reward)) > 0)
            Save();
        if (Data.Owed.Count > 0)
            PayAfterStart().Forget();
    }

    private bool IsEarned => _game.TotalCompletedLevels >= Data.CompletedLevels;

    /// <summary>Call it just before <see cref="Game.OnLevelCompleted"/>, without which it is void.</summary>
    public void Promise(LevelRewardConfig? reward, bool withStar)
    {
        Pay();
        Data.Owed.Clear();
        Data.CompletedLevels = _game.TotalCompletedLevels + 1;
        if (reward is not null)
            Data.Owed.Add(new OwedReward { Resource = reward.ResourceType, Amount = reward.Amount });
        if (withStar)
            Data.Owed.Add(new OwedReward { Resource = ResourceType.Stars, Amount = 1 });
        Save();
    }

    /// <summary>Credits whatever is still owed. It is safe to call again, also after it has failed.</summary>
    public void Pay(bool withAnimateEvent = true)
    {
        while (IsEarned && Data.Owed is [var reward, ..])
        {
            (reward.IsBeingPaid, reward.BalanceBefore) = (true, _wallet.GetAmount(reward.Resource));
            Save();

            // The wallet has the amount before anything in it can fail.
            Data.Owed.Remove(reward);
            _wallet.Adjust(reward.Resource, reward.Amount, Source.LevelCompletionReward, withAnimateEvent);
            Save();
        }
    }

    private bool WasCredited(OwedReward reward) =>
        reward.IsBeingPaid && _wallet.GetAmount(reward.Resource) != reward.BalanceBefore;

    private async GameTask PayAfterStart()
    {
        // Movements are reported to a service that starts later than this one.
        await GameTask.WaitUntil(() => Services.Initialized);
        Pay();
    }
}
