/*
 * Sets up a one-category store from YAML and gives the offer tests their ways to show, tap and
 * read an offer. A test calls Run, which replaces the config, starts the game, requests a camera
 * and shows the top bar before handing over control. Inside it, Show places an offer in front of
 * that camera, and TapButton and Button work on the one button visible at the time. Show relies on
 * the camera that Run requested, so it belongs inside the test passed to Run.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.StoreViews;

namespace Vesk.Tests.Offers;

/// <summary>Offers of a small store, each from its shipped template, alone in the middle of the page layer.</summary>
internal static class OfferStage
{
    /// <summary>
    /// The camera request, the top bar and the offers share this layer; an offer on another one
    /// would be out of that camera's view.
    /// </summary>
    public const int Layer = 8;

    public static Data.Store Model => Service.Data.Store;

    /// <summary>The toasts that are up.</summary>
    public static string Toasts => string.Join(" | ", Scenes.FindComponents<FloatingMessage>()
        .Where(toast => toast.IsActiveAndEnabled).Select(toast => toast.GetComponentInChildren<SdfText>()!.Text));

    /// <param name="slots">Entries of a category's slot list, in YAML.</param>
    public static void Run(
        string slots, Action<HeadlessGame> test, string extra = "", string category = "Bucks") => Headless.Run(game =>
    {
        // The slots are indented by six to nest under their category, while extra goes in at the
        // left edge and so must hold top-level keys. The config is replaced before StartGame so
        // that the game comes up with it.
        Boot.Replace<StoreConfig>($$"""
            settings: {resetTime: "00:00", cooldown: 3600, dailyADRefreshLimit: 2}
            categoryConfigsMap:
              {{category}}:
                slots:
            {{Indent(slots, 6)}}
            resourceConfigs:
              Pack: {Gems: 5}
              Boost: {HintBooster: 3}
            {{extra}}
            """);
        game.StartGame();
        CameraManager.AddCameraRequest(typeof(OfferStage), Layer);
        TopBarPanel.Show(Layer, TopBarContext.CountersOnly);
        test(game);
    });

    /// <summary>
    /// Reads the Bucks list, so it needs Run to have kept its default category.
    /// </summary>
    public static StoreSlotConfig Slot(int index = 0) =>
        Service.Configs.Require<StoreConfig>().GetCategoryConfig(StoreCategory.Bucks)!.Slots[index];

    /// <summary>An offer of the first slot unless another is named, from the template of that name.</summary>
    public static T Show<T>(
        this HeadlessGame game, string template, int slot = 0, StoreCategory category = StoreCategory.Bucks,
        float topBand = 0, float bottomBand = 0)
        where T : BaseStoreGridPanelItem
    {
        var offer = Service.Load.Instantiate<T>(new AssetReference($"ui/store/offers/{template}"))!;
        var camera = CameraManager.GetCamera(Layer, byObjectLayer: false)!;
        offer.SceneObject.SetLayer(Layer);
        // Takes X and Y from the camera, which centres the offer, and sets it 5 units beyond the
        // near plane. With a camera at Z -10 and a near clip of 1, it stands at -4.
        offer.Position = camera.Transform.Position with { Z = camera.Transform.Position.Z + camera.NearClip + 5 };
        var config = category == StoreCategory.Bucks ? Slot(slot)
            : Service.Configs.Require<StoreConfig>().GetCategoryConfig(category)!.Slots[slot];
        // SetData is awaited before the frames are stepped, so a test gets an offer that is filled
        // and laid out.
        game.Await(offer.SetData(category, config, topBand, bottomBand));
        game.Step(2);
        return offer;
    }

    /// <summary>Clicks the button that shows, by pointer.</summary>
    public static void TapButton(this HeadlessGame game, BaseStoreGridPanelItem offer)
    {
        game.Tap(ShownButton(offer));
        game.Step(2);
    }

    /// <summary>The label of the button that shows, and whether it looks usable.</summary>
    public static (string Label, bool Active) Button(BaseStoreGridPanelItem offer)
    {
        // Usable is judged by whether the Face object is switched on, not by whether a tap would
        // be accepted.
        var button = ShownButton(offer);
        var face = button.Transform.Find("Body/Face")!.SceneObject.ActiveSelf;
        return (button.Transform.Find("Body/Label")!.GetComponent<SdfText>()!.Text, face);
    }

    public static string Left(BaseStoreGridPanelItem offer) => offer.Transform.Find("Left")!.GetComponent<SdfText>()!.Text;

    /// <summary>
    /// Single throws if no button or more than one is visible, so a template showing two at once
    /// fails here. Collect buttons are left out, as they may be visible beside the offer's own.
    /// </summary>
    private static Vesk.UI.Button ShownButton(BaseStoreGridPanelItem offer) => offer.GetComponentsInChildren<Vesk.UI.Button>()
        .Single(button => button.SceneObject.ActiveInHierarchy && button is not ResourceCollectButton);

    /// <summary>
    /// Indents the first line too, because the placeholder in the YAML stands at the left edge.
    /// </summary>
    private static string Indent(string text, int spaces) =>
        string.Join("\n", text.Split('\n').Select(line => new string(' ', spaces) + line));
}
