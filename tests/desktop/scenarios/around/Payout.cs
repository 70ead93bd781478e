using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>What a payout put in the wallet, against what its record says it holds.</summary>
internal static class Payout
{
    /// <summary>"Bucks+50 HintBooster+1", in the order of the resources; empty for nothing.</summary>
    public static string Describe(IReadOnlyDictionary<string, int> amounts) =>
        string.Join(" ", amounts.Where(pair => pair.Value != 0).Select(pair => $"{pair.Key}{pair.Value:+#;-#}"));

    public static Dictionary<string, int> Difference(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) =>
        after.ToDictionary(pair => pair.Key, pair => pair.Value - before.GetValueOrDefault(pair.Key));

    public static Dictionary<string, int> Plus(IReadOnlyDictionary<string, int> wallet, IReadOnlyDictionary<string, int> change) =>
        wallet.ToDictionary(pair => pair.Key, pair => pair.Value + change.GetValueOrDefault(pair.Key));

    /// <summary>A record's reward list, added up. Call it inside the game.</summary>
    public static Dictionary<string, int> Of(IEnumerable<ResourceAdjustment> rewards) =>
        Sum(rewards.Select(adjustment => (adjustment.Resource.ToString(), adjustment.Amount)));

    /// <summary>Adds up a reward list that may name a resource more than once.</summary>
    public static Dictionary<string, int> Sum(IEnumerable<(string Resource, int Amount)> rewards) =>
        rewards.GroupBy(reward => reward.Resource).ToDictionary(group => group.Key, group => group.Sum(reward => reward.Amount));

    /// <summary>The wallet must have grown by exactly the reward, and by nothing else.</summary>
    public static void AssertPaid(
        IReadOnlyDictionary<string, int> reward,
        IReadOnlyDictionary<string, int> before,
        IReadOnlyDictionary<string, int> after,
        string what) =>
        Assert.True(
            Describe(reward) == Describe(Difference(before, after)),
            $"{what} should pay {Describe(reward)}, and paid {Describe(Difference(before, after))}.");
}
