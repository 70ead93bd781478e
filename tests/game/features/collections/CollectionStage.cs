using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.UI;

namespace Vesk.Tests.CollectionViews;

/// <summary>The shipped collection of the beach, whose six items are found here by hand rather than in its levels.</summary>
internal static class CollectionStage
{
    public const string Beach = "Beach";

    public static readonly string[] Items = ["TreasureMap", "Compass", "Spyglass", "ShipBell", "ShipWheel", "Pearl"];

    /// <summary>What the wallet holds of what the beach's rewards and price are made of.</summary>
    public static (int Bucks, int Gems, int Hints, int Magnets) Wallet => (
        RewardStage.Wallet(ResourceType.Bucks),
        RewardStage.Wallet(ResourceType.Gems),
        RewardStage.Wallet(ResourceType.HintBooster),
        RewardStage.Wallet(ResourceType.MagnetBooster));

    public static (int Bucks, int Gems, int Hints, int Magnets) Gained((int Bucks, int Gems, int Hints, int Magnets) start)
    {
        var now = Wallet;
        return (now.Bucks - start.Bucks, now.Gems - start.Gems, now.Hints - start.Hints, now.Magnets - start.Magnets);
    }

    public static Data.CollectionProgressData Progress => Service.Data.Collections.GetProgress(Beach)!;

    /// <summary>The main page, with collections open from the start.</summary>
    public static void StartHomeWithCollections(this HeadlessGame game) => game.StartHome("Collections: [Initial]");

    public static void Find(int count)
    {
        foreach (var item in Items.Take(count))
            Service.Data.Collections.OnItemCollected(Beach, item);
    }

    public static CollectionPopup OpenPopup(this HeadlessGame game) => game.Shown<CollectionPopup>(
        PopupManager.Open<CollectionPopup, CollectionPopup.Data>(new() { CollectionID = Beach }));

    public static void OpenTab(this HeadlessGame game)
    {
        game.Tap(Home.Page.Transform.Find("Bottom/Tabs/Collections")!);
        game.Step(2);
    }

    public static CollectionsSubPage CollectionsTab => Home.Page.GetSubPage<CollectionsSubPage>()!;

    /// <summary>Each cell as the player sees it: found, next, or unknown.</summary>
    public static string Cells(this CollectionPopup popup) => string.Join(' ', Enumerable.Range(1, 6).Select(index =>
    {
        var frame = popup.Transform.Find($"Frame/Items/{index}/Frame")!;
        return frame.Find("Tick")!.SceneObject.ActiveSelf ? "found"
            : frame.Parent!.Find("Glow")!.SceneObject.ActiveSelf ? "next"
            : "unknown";
    }));

    /// <summary>Locked, Inactive or Active, from the look of the button.</summary>
    public static string ButtonState(this CollectionPopup popup, string reward)
    {
        var body = popup.Transform.Find($"Frame/{reward}/Claim/Body")!;
        return body.Find("Lock")!.SceneObject.ActiveSelf ? "Locked"
            : body.Find("Grey")!.SceneObject.ActiveSelf ? "Inactive"
            : "Active";
    }

    public static string TextAt(this Component window, string path) =>
        window.Transform.Find(path)!.SceneObject.GetComponent<SdfText>()!.Text;

    public static void Claim(this HeadlessGame game, CollectionPopup popup, string reward) =>
        game.Tap(popup, $"Frame/{reward}/Claim");

    /// <summary>Until the claim's flight has landed and its blocker is gone.</summary>
    public static void Settle(this HeadlessGame game)
    {
        game.StepSeconds(0.5f);
        game.StepUntil(() => !Blocker.IsBlocking(LayerManager.Popup));
        game.StepSeconds(0.5f);
    }

    /// <summary>The layer that the top bar shows on, and whether it counts stars, or null while it is hidden.</summary>
    public static (int Layer, bool Stars)? TopBar =>
        Scenes.FindComponents<ResourceBar>().FirstOrDefault(bar => bar.IsActiveAndEnabled) is { } bar
            ? (bar.SceneObject.Layer, TopBarPanel.GetPanel(ResourceType.Stars) is Component { SceneObject.ActiveInHierarchy: true })
            : null;
}
