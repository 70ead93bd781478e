/*
 * Checks when a pickup on the board can be clicked, what it pays and when it is saved as gone.
 * Open lays out two crabs, an anchor and one pickup with the fields a test gives; Pickup looks it
 * up again each time, as a resume may have changed it. Clicks go through the game's input at the
 * pickup's place on the screen.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class PickupTests
{
    /// <summary>
    /// Each trigger is met by the second of the two crabs, which are all that lies in zone 4. In
    /// the last case that crab is still in flight at the resume and has to count as found.
    /// </summary>
    [Theory]
    [InlineData("ItemsCollected 2", false)]
    [InlineData("EmptyZone - Zone_4", false)]
    [InlineData("EmptyZone - Zone_4", true)]
    public void It_keeps_to_its_trigger_when_resumed(string trigger, bool leaveInFlight) => LevelStage.Run(stage =>
    {
        Open(stage, $"id: Wallet, spawnTriggerConfig: {Spawning.Trigger(trigger)}");
        stage.Find("Crab");
        stage.Resume();
        // A locked pickup is on the board already, with its collider turned off.
        Assert.False(Pickup(stage)!.Collider!.Enabled);

        stage.Take("Crab");
        if (!leaveInFlight)
            stage.Game.StepUntil(() => Pickup(stage)!.Collider!.Enabled, withinSeconds: 3);
        stage.Resume();
        Assert.True(Pickup(stage)!.Collider!.Enabled);
    });

    [Fact]
    public void A_free_one_pays_once_or_is_still_there() => LevelStage.Run(stage =>
    {
        Open(stage, "id: Wallet, enabledInitially: true");
        Click(stage);
        stage.Resume();
        // The click was cut off before it paid, so even after this wait nothing may arrive, and
        // the pickup can be clicked again.
        stage.Game.StepSeconds(4);
        Assert.Equal(0, Amount(ResourceType.Bucks));

        Click(stage);
        // The second click comes while the first is being handled and must not pay another 25.
        Click(stage);
        stage.Game.StepUntil(() => Amount(ResourceType.Bucks) > 0);
        stage.Resume();
        stage.Game.StepSeconds(4);

        Assert.Equal(25, Amount(ResourceType.Bucks));
        Assert.Null(Pickup(stage));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_is_saved_as_gone_when_it_is_paid_for_or_turned_down(bool pays) => LevelStage.Run(stage =>
    {
        Open(stage, "id: Kit, enabledInitially: true");
        Service.Data.Resources.Adjust(ResourceType.Bucks, 500, default);
        var hints = Amount(ResourceType.HintBooster);
        Click(stage);
        stage.Settle();
        Assert.False(IsSavedAsGone());

        // Read as (Name == "Close") != pays: a payer gets the button that is not Close, the other
        // one gets Close. Single throws unless exactly one button fits.
        var button = PopupManager.GetPopup<CollectCurrencyObjectPopup>()!.GetComponentsInChildren<Button>()
            .Single(button => button.Name == "Close" != pays);
        button.OnClick();
        // Payment has to be saved within the click itself, while turning the offer down may take
        // until the popup has settled.
        if (!pays)
            stage.Settle();
        Assert.True(IsSavedAsGone());

        stage.Game.StepUntil(() => PopupManager.IsStackEmpty && !PopupManager.IsInTransition);
        stage.Game.Step();
        Assert.Null(Pickup(stage));
        Assert.Equal(pays ? hints + 2 : hints, Amount(ResourceType.HintBooster));
        // Shows that the board takes clicks again after the popup: of three targets two are left.
        stage.Click(stage.Items[0]);
        Assert.Equal(2, stage.Targets.ItemsLeft);

        bool IsSavedAsGone() =>
            stage.Get<SaveSubService>().GetData<CurrencyObjectsSaveData>()?.IsCollected(1) ?? false;
    });

    internal static void Open(LevelStage stage, string fields) =>
        stage.Open($"{Spawning.Board(2, 1)}currencyObjectConfigs: [{{uniqueObjectId: 1, {fields}}}]");

    /// <summary>
    /// Gives null once the pickup is gone and throws if there is more than one.
    /// </summary>
    internal static CurrencyObject? Pickup(LevelStage stage) =>
        stage.Get<CurrencyObjectsSpawnerSubService>().SpawnedItems.SingleOrDefault();

    internal static void Click(LevelStage stage) => stage.Game.Click(
        CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(Pickup(stage)!.Position).XY());

    private static int Amount(ResourceType type) => Service.Data.Resources.GetAmount(type);
}
