using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using PellowSdk;
using PellowSdk.Local;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The player in the store: advertisements, the wallet as each part of the game shows it, and days away.</summary>
internal sealed partial class ScenarioPlayer
{
    private const float RewardedSeconds = 5.1f;

    /// <summary>Whether an advertisement covers the window.</summary>
    public bool IsAdShown => Read(() => StoreEyes.Ad is not null);

    /// <summary>Uses every hint the player holds, each on the item it shows.</summary>
    public void UseUpHints()
    {
        for (var left = AmountOf(ResourceType.HintBooster); left > 0; left--)
        {
            UseBooster(ResourceType.HintBooster);
            TapHintedItem();
        }
    }

    /// <summary>The text of the label whose path ends so, of those that show.</summary>
    public string LabelOf(string path) => Read(() => StoreEyes.Label(path));

    /// <summary>Sits out the rewarded video that is starting or up, and closes it.</summary>
    public void WatchAd()
    {
        WaitUntil(() => StoreEyes.Ad is not null);
        Wait(RewardedSeconds);
        Do(_game, () => Hands.Click(Eyes.FindClickPoint(StoreEyes.Ad!.CloseButton) ?? throw new InvalidOperationException(
            "The advertisement cannot be closed.")));
        WaitUntil(() => StoreEyes.Ad is null);
    }

    /// <summary>
    /// Once the counters have come to rest: for each resource the bar shows, the wallet, the counter and the saved
    /// wallet must say the same; every other resource must be saved as the wallet holds it.
    /// </summary>
    public void AssertWalletAgrees()
    {
        Wait(1.5f);
        var rows = Read(StoreEyes.WalletRows);
        Assert.All(rows, row => Assert.True(
            row.Wallet == row.Saved && (row.Bar is null || row.Bar == row.Wallet),
            $"{row.Type}: wallet {row.Wallet}, saved {row.Saved}, bar {row.Bar}"));
    }

    /// <summary>The game is killed and started again so much later on the game's clock.</summary>
    public void ComeBackAfter(TimeSpan absence)
    {
        var now = Read(() => Time.Clock.GetUtcNow());
        Kill();
        _options = _options with { StartTime = now + absence, Seed = _options.Seed + 1 };
        _game = Launch(_options, _desk, _content);
    }
}

/// <summary>What a player sees of the store and of its advertisements.</summary>
internal static class StoreEyes
{
    public static AdOverlay? Ad => (OutsideServices.Mediation as LocalMediation)?.Overlay;

    public static string Label(string path) => Scenes.FindComponents<SdfText>()
        .Where(text => text.SceneObject.ActiveInHierarchy && text.Transform.Path.EndsWith($"/{path}", StringComparison.Ordinal))
        .Select(text => text.Text).FirstOrDefault() ?? throw new InvalidOperationException($"No label {path} shows.");

    public static (string Type, int Wallet, int Saved, int? Bar)[] WalletRows()
    {
        var saved = Storage.Load<ResourcesData>(EncryptionUtilities.GetMD5Hash(nameof(ResourcesData)));
        var counters = Scenes.FindComponents<ResourceIndicatorView>()
            .Where(counter => counter.IsActive && counter.SceneObject.ActiveInHierarchy)
            .ToDictionary(counter => counter.Type, counter => int.Parse(
                counter.Transform.Find("Body/Label")!.GetComponent<SdfText>()!.Text,
                CultureInfo.InvariantCulture));
        return
        [
            .. Enum.GetValues<ResourceType>().Select(type => (
                type.ToString(),
                Service.Data.Resources.GetAmount(type),
                saved?.Resources.GetValueOrDefault(type)?.Amount ?? 0,
                counters.TryGetValue(type, out var shown) ? shown : (int?)null)),
        ];
    }
}
