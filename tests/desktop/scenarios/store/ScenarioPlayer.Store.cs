using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using PellowSdk;
using PellowSdk.Local;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The player in the store: advertisements, the wallet as each part of the game shows it, and days away.</summary>
internal sealed partial class ScenarioPlayer
{
    private const float RewardedSeconds = 5.1f;

    /// <summary>The floating messages that show.</summary>
    public string Toast => Read(() => string.Join(" | ", Scenes.FindComponents<FloatingMessage>()
        .Where(toast => toast.IsActiveAndEnabled).Select(toast => toast.GetComponentInChildren<SdfText>()!.Text)));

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

    /// <summary>
    /// Clicks the button that the offer of that item shows, in the store or shop on top, turning the wheel over its
    /// list until the button is in reach.
    /// </summary>
    public void TakeOffer(string itemId) =>
        ClickInList(() => StoreEyes.Offer(itemId) is { } offer ? StoreEyes.ShownButton(offer) : null, itemId);

    /// <summary>Clicks the refresh button of the category that can be renewed, scrolling to it.</summary>
    public void RefreshOffers() => ClickInList(
        () => Scenes.FindComponents<StoreRefreshPanel>().FirstOrDefault(panel => panel.SceneObject.ActiveInHierarchy)
            ?.GetComponentsInChildren<Button>().FirstOrDefault(button => button.Name == "Refresh"),
        "the refresh button");

    /// <summary>The purchases counter of the offer of that item, such as "1/3".</summary>
    public string PurchasesOf(string itemId)
    {
        WaitUntil(() => StoreEyes.Offer(itemId) is not null);
        return Read(() => string.Join(",", StoreEyes.Offer(itemId)!.GetComponentsInChildren<SdfText>(includeInactive: true)
            .Where(text => text.Transform.Path.Contains("/Left", StringComparison.Ordinal)).Select(text => text.Text)));
    }

    private void ClickInList(Func<Component?> find, string what) => Do(_game, () =>
    {
        var notch = -1;
        for (var turns = 0; turns < 60; turns++)
        {
            Hands.Until(() => Eyes.IsStill && find() is not null, what);
            var control = find()!;
            if (Eyes.FindClickPoint(control) is { } point)
            {
                Hands.Click(point);
                return;
            }

            if (control.GetComponentInParent<VerticalListViewWithScroll>() is not { } list)
                break;
            var before = StoreEyes.DistanceFromMiddle(control, list);
            Hands.TurnWheel(Eyes.ScreenPointOf(list), notch);
            Hands.Wait(0.2f);
            if (StoreEyes.DistanceFromMiddle(control, list) > before)
                notch = -notch;
        }

        throw new TimeoutException($"{what} stays out of reach.");
    });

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
    public void AssertWalletAgrees(string after = "")
    {
        // Rewards fly to the bar for a few seconds before its counters rise.
        Do(_game, () =>
        {
            for (var end = Time.RealElapsed + 10; Time.RealElapsed < end && !StoreEyes.WalletRows().All(Agrees);)
                Hands.Wait(0.25f);
        });
        Assert.All(Read(StoreEyes.WalletRows), row => Assert.True(
            Agrees(row), $"After {after}, {row.Type}: wallet {row.Wallet}, saved {row.Saved}, bar {row.Bar}"));

        static bool Agrees((string Type, int Wallet, int Saved, int? Bar) row) =>
            row.Wallet == row.Saved && (row.Bar is null || row.Bar == row.Wallet);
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

    public static bool IsTopBarShown => Scenes.FindComponents<ResourceBar>().Any(bar => bar.SceneObject.ActiveInHierarchy);

    /// <summary>The offer of that item that shows, if any.</summary>
    public static BaseStoreGridPanelItem? Offer(string itemId) => Scenes.FindComponents<BaseStoreGridPanelItem>()
        .FirstOrDefault(offer => offer.SceneObject.ActiveInHierarchy && offer.SlotConfig?.ItemID == itemId);

    public static Button ShownButton(BaseStoreGridPanelItem offer) => offer.GetComponentsInChildren<Button>()
        .Single(button => button.SceneObject.ActiveInHierarchy && button is not ResourceCollectButton);

    public static float DistanceFromMiddle(Component thing, Component list) =>
        MathF.Abs(thing.Transform.Position.Y - list.RequireComponent<BoxCollider2D>().Bounds.Center.Y);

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
