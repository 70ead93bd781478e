using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>
/// Keeps the rewards of a box that the player has been given but has not claimed yet. A box that is closed unclaimed
/// pays them as they are, and what is still here when the game next starts is paid then, so each reaches the wallet
/// exactly once.
/// </summary>
public sealed class UnclaimedRewards : BaseDataManager<UnclaimedRewardsData>
{
    private readonly Resources _wallet;

    internal UnclaimedRewards(Resources wallet)
    {
        _wallet = wallet;

        // The last run may have ended between the wallet's save and this one's.
        var credited = Data.Gifts.Sum(gift => gift.Rewards.RemoveAll(WasCredited));
        if (Data.Gifts.RemoveAll(gift => gift.Rewards.Count == 0) + credited > 0)
            Save();
        if (Data.Gifts.Count > 0)
            PayAfterStart().Forget();
    }

    /// <summary>The id of the last gift held, for <see cref="DropAfter"/>.</summary>
    public int LastId => Data.LastId;

    public bool IsHeld(int id) => Find(id) is not null;

    /// <summary>Drops, unpaid, the gifts held after the given one: what gave them has been undone.</summary>
    public void DropAfter(int id)
    {
        if (Data.Gifts.RemoveAll(gift => gift.Id > id) > 0)
            Save();
    }

    /// <summary>Call it right after the claim is recorded as taken, in the same frame. Returns the gift's id.</summary>
    public int Hold(IEnumerable<ResourceAdjustment> rewards, Source source)
    {
        var gift = new UnclaimedGift { Id = ++Data.LastId, Source = source };
        gift.Rewards.AddRange(rewards.Select(reward => new OwedReward
        {
            Resource = reward.Resource,
            Amount = reward.Amount,
        }));
        Data.Gifts.Add(gift);
        Save();
        return gift.Id;
    }

    /// <summary>Puts other amounts in place of a gift's, as long as none of it has been paid.</summary>
    public void Replace(int id, IEnumerable<ResourceAdjustment> rewards)
    {
        if (Find(id) is not { } gift || gift.Rewards.Any(reward => reward.IsBeingPaid))
            return;

        gift.Rewards.Clear();
        gift.Rewards.AddRange(rewards.Select(reward => new OwedReward
        {
            Resource = reward.Resource,
            Amount = reward.Amount,
        }));
        Save();
    }

    /// <summary>Credits what is left of the gift. It is safe to call again, also after it has failed.</summary>
    public void Pay(int id, bool withAnimateEvent = true)
    {
        if (Find(id) is not { } gift)
            return;

        while (gift.Rewards is [var reward, ..])
        {
            (reward.IsBeingPaid, reward.BalanceBefore) = (true, _wallet.GetAmount(reward.Resource));
            Save();

            // The wallet has the amount before anything in it can fail.
            gift.Rewards.Remove(reward);
            if (gift.Rewards.Count == 0)
                Data.Gifts.Remove(gift);
            _wallet.Adjust(reward.Resource, reward.Amount, gift.Source, withAnimateEvent);
            Save();
        }

        if (Data.Gifts.Remove(gift))
            Save();
    }

    private UnclaimedGift? Find(int id) => Data.Gifts.Find(gift => gift.Id == id);

    private bool WasCredited(OwedReward reward) =>
        reward.IsBeingPaid && _wallet.GetAmount(reward.Resource) != reward.BalanceBefore;

    private async GameTask PayAfterStart()
    {
        // Movements are reported to a service that starts later than this one.
        await GameTask.WaitUntil(() => Services.Initialized);
        foreach (var gift in Data.Gifts.ToArray())
            Pay(gift.Id);
    }
}
