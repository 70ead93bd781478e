using System.Linq;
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
}
