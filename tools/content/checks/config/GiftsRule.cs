/*
 * Checks the piggy bank records, then the welcome-back records. Both pass their rewards to
 * CheckGift, which applies the same limits on count and amount and reports at the place its caller
 * names. The tests that only one kind needs, such as duration, charge or days of absence, stay in
 * the loops of Check.
 */
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>The piggy bank's contents and the welcome-back gifts: what their windows can show, and for how long.</summary>
internal sealed class GiftsRule : ContentRule
{
    // The piggy bank's row and the welcome-back box's grid each hold three cells.
    private const int MostShown = 3;

    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, bank) in All<PiggyBankConfig>())
        {
            if (bank.DurationHours <= 0)
                yield return FaultIn(path, "The piggy bank's event must last some hours.", "durationHours");
            // One positive percentage is enough, so a bank filled by items alone or by boosters
            // alone passes.
            if (bank.ItemChargePercent <= 0 && bank.BoosterChargePercent <= 0)
                yield return FaultIn(path, "Nothing fills the piggy bank.", "itemChargePercent");
            foreach (var fault in CheckGift(path, bank.Rewards, "The piggy bank", "rewards"))
                yield return fault;
        }

        foreach (var (path, welcome) in All<WelcomeBackConfig>())
        {
            var tiers = welcome.Rewards;
            for (var i = 0; i < tiers.Length; i++)
            {
                var tier = tiers[i];
                // Only earlier gifts are compared, so the later of two equal ones is reported:
                // with 3, 7 and 3 days, it is gift 3, at index 2.
                if (tier.TargetAbsenceDays <= 0 || tiers.Take(i).Any(other => other.TargetAbsenceDays == tier.TargetAbsenceDays))
                    yield return FaultIn(path, $"Gift {i + 1} must wait for a number of days of its own.", "rewards", i);
                foreach (var fault in CheckGift(path, tier.Rewards, $"Welcome-back gift {i + 1}", "rewards", i, "rewards"))
                    yield return fault;
            }
        }
    }

    private static IEnumerable<Fault> CheckGift(
        string path, IReadOnlyCollection<ResourceAdjustment> gift, string name, params object[] place)
    {
        // An empty gift gets this fault only, since the test of the amounts finds nothing in it. A
        // gift of four with a zero amount gets both.
        if (gift.Count is 0 or > MostShown)
            yield return FaultIn(path, $"{name} must hold from 1 to {MostShown} rewards.", place);
        if (gift.Any(reward => reward.Amount <= 0))
            yield return FaultIn(path, $"{name} must give more than nothing of each reward.", place);
    }
}
