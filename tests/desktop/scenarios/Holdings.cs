using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// What a player has made sure of, as the saves hold it: the levels finished, what the wallet holds, the collections'
/// items claimed and the features open. A game dropped at any moment must start again with no less.
/// </summary>
internal sealed record Holdings(int CompletedLevels, Dictionary<string, int> Wallet, string[] Kept)
{
    public static Holdings Of(ScenarioPlayer player) => new(player.CompletedLevels, player.Wallet, player.Read<string[]>(() =>
    [
        .. Service.Data.Collections.CollectionProgresses
            .SelectMany(collection => collection.Value.ClaimedItems.Select(item => $"{collection.Key} {item}")),
        .. Enum.GetValues<FeatureType>().Where(Service.Data.FeatureUnlock.IsUnlocked).Select(feature => $"{feature}"),
    ]));

    /// <summary>Fails, naming the moment, unless the later holdings have all of these.</summary>
    public void AssertKeptIn(Holdings after, string when)
    {
        Assert.True(after.CompletedLevels >= CompletedLevels, $"Finished levels were lost at {when}.");
        IEnumerable<string> lost =
        [
            .. Wallet.Where(held => after.Wallet[held.Key] < held.Value)
                .Select(held => $"{held.Key} {held.Value} -> {after.Wallet[held.Key]}"),
            .. Kept.Except(after.Kept),
        ];
        Assert.True(!lost.Any(), $"Lost at {when}: {string.Join(", ", lost)}.");
    }
}
