using System.Linq;
using PellowSdk.Tests;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.StoreViews;

/// <summary>Opens the reward box as the store's daily gift does, and reads what it shows.</summary>
internal static class BoxStage
{
    public static string[] Toasts =>
        [.. Scenes.FindComponents<FloatingMessage>().Where(toast => toast.SceneObject.ActiveInHierarchy)
            .Select(toast => toast.GetComponentInChildren<SdfText>()!.Text)];

    public static (int Bucks, int Gems) Wallet =>
        (Service.Data.Resources.GetAmount(ResourceType.Bucks), Service.Data.Resources.GetAmount(ResourceType.Gems));

    public static ResourceAdjustment[] Gift() => [new(ResourceType.Bucks, 30), new(ResourceType.Gems, 5)];

    public static IContext Open(bool canClaimDouble, ResourceAdjustment[] rewards) =>
        RewardMessageBox.Open(new(canClaimDouble, rewards, Source.StoreDailyGift));

    /// <summary>Opened, and with its gift open and its buttons in.</summary>
    public static RewardMessageBox OpenAndSettle(this HeadlessGame game, bool canClaimDouble, ResourceAdjustment[] rewards)
    {
        var box = game.Shown<RewardMessageBox>(Open(canClaimDouble, rewards));
        game.StepSeconds(canClaimDouble ? 4 : 2);
        return box;
    }

    public static string[] ShownButtons(this RewardMessageBox box) =>
        [.. box.GetComponentsInChildren<Button>().Where(button => button.SceneObject.ActiveInHierarchy)
            .Select(button => button.Name)];

    public static void Claim(this HeadlessGame game, RewardMessageBox box, string button = "Claim")
    {
        game.Tap(box, $"Frame/Buttons/{button}");
        if (button == "Double")
            game.WatchAd();
    }

    /// <summary>Until the box has closed, which it leaves the stack before it has finished.</summary>
    public static void Settle(this HeadlessGame game)
    {
        game.StepUntil(() => MessageManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.MessageBox));
        game.StepSeconds(0.5f);
    }

    /// <summary>A store whose days turn at midnight, with two refreshes a day and an hour of cool-down after them.</summary>
    public static void UseStore() => Boot.Replace<Config.StoreConfig>("""
        settings: {resetTime: "00:00", cooldown: 3600, dailyADRefreshLimit: 2}
        categoryViewConfigs:
          Bucks: {displayName: Store/Category/Bucks, trackResource: true, resourceType: Bucks, hintEnabled: true}
          Bundles: {displayName: Store/Category/Bundles}
        """);

    /// <summary>A row of the store, shown on the message boxes' layer, where nothing else is.</summary>
    public static T Row<T>(this HeadlessGame game, string template)
        where T : Component
    {
        var reference = new AssetReference(template);
        game.Await(Service.Load.Preload(reference));
        var row = Service.Load.Instantiate<T>(reference)!;
        row.SceneObject.SetLayer(LayerManager.MessageBox);
        CameraManager.AddCameraRequest(row, LayerManager.MessageBox);
        return row;
    }

    public static T At<T>(this Component row, string path)
        where T : Component => row.Transform.Find(path)!.SceneObject.GetComponent<T>()!;
}
