using System;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tutorial.Views;
using Vesk.UI;

namespace Vesk.Tutorial;

/// <summary>
/// Greets a new player in the first level: explains the goal, brings one item into view and waits until it is
/// found. The level page is left stripped down for the soft tutorials to give back.
/// </summary>
public sealed class Level1ItemHardTutorial : HardTutorialRunner
{
    [Authored] private readonly string _episodeId = "";
    [Authored] private readonly string _levelId = "";
    [Authored] private readonly int _itemId;

    public Level1ItemHardTutorial() => Queue = new(
        new WaitForPageOpenStart<CoreGamePage>(),
        new ToggleZoom(false),
        new ToggleSceneObject(() => Page.HomeButton.SceneObject, false),
        new ToggleSceneObject(() => Page.SettingsButton.SceneObject, false),
        ToggleStoreButton(false),
        new ToggleSceneObject(() => GetBoosterButton(ResourceType.HintBooster).SceneObject, false),
        new ToggleSceneObject(() => GetBoosterButton(ResourceType.PointerBooster).SceneObject, false),
        new ToggleSceneObject(() => GetBoosterButton(ResourceType.MagnetBooster).SceneObject, false),
        new ToggleSceneObject(() => Page.CoreViews.Footer, false),
        new WaitForPageOpenComplete<CoreGamePage>(),
        new WaitDelay(TimeSpan.FromSeconds(1)),
        new ShowViews(new TutorialViews.Param(
            true,
            () => new Background.Param(true, LevelLayers.Interface),
            () => new Speech.Param("Tutorial/Message/Level1ItemHardTutorial/Speech1", new(0, 9.6f), LevelLayers.Interface))),
        new DoAction(() => ItemView = GetItemView(ItemId)),

        // A start after the item was found, but before the camera came back, resumes the level without it.
        new ConditionalStep(
            () => ItemView is { IsFindable: true },
            new MultiStep(
                new FocusTransform(() => ItemView?.Transform, 2, 1),
                new ShowViews(new TutorialViews.Param(
                    false,
                    () => new Background.Param(true, LevelLayers.Location),
                    () => new Speech.Param("Tutorial/Message/Level1ItemHardTutorial/Speech2", new(0, 9.6f), LevelLayers.Interface),
                    () => new Views.Mask.Param(LevelLayers.Location, Highlight(FoundItem.Transform.Position)),
                    () => new Hand.Param(new Hand.PointParam(FoundItem.Transform.Position.XY()),
                        LevelLayers.Location))),
                new AllowInteraction(() => ItemView),
                new WaitForItemClick(() => ItemView),
                new ForbidInteraction(() => ItemView),
                new HideViews()),
            null),
        new Focus(() => CameraConfig.XYPosition, 2, () => CameraConfig.ZoomFactor));

    public string LevelId => _levelId;

    /// <summary>The unique id of the item that the player is made to find.</summary>
    public int TutorialItemId => _itemId;

    private static int ItemId { get; set; }

    private static ItemView? ItemView { get; set; }

    private static ItemView FoundItem => Required(ItemView, "item");

    private static LevelCameraConfig CameraConfig =>
        Services.Require<CoreGameService>().GameController.LoadedLevelConfig.CameraConfig;

    private static CoreGamePage Page => PageManager.RequirePage<CoreGamePage>();

    protected override TutorialStepsQueue Queue { get; }

    public override bool TryUseLoadingOverride()
    {
        UseLoadingOverride().Forget();
        return true;
    }

    protected override void OnPrepared() => ItemId = _itemId;

    /// <summary>The level page has a store button only where the game has a store.</summary>
    internal static TutorialStep ToggleStoreButton(bool isActive) => new ConditionalStep(
        () => PageManager.GetPage<CoreGamePage>()?.StoreButton is not null,
        new ToggleSceneObject(() => PageManager.GetPage<CoreGamePage>()?.StoreButton?.SceneObject, isActive),
        null);

    internal static SimpleMaskView.SelectAreaParams Highlight(Vector3 position) => new(position, 5, 7, 1, 1.2f);

    /// <summary>
    /// A player who gives up on the first location's download goes to the main page, and meets the tutorial at the
    /// next start.
    /// </summary>
    private async GameTask UseLoadingOverride()
    {
        var location = Service.Configs.Require<EpisodesConfig>().GetEpisode(_episodeId)?.LocationID ?? "";
        if (!await LocationDownload.Ensure(location, Application.ExitToken, progress: null))
        {
            Services.Require<TutorialService>().PutOffHardTutorial();
            PageManager.Open<MainPage>();
            return;
        }

        Start();
        Service.Data.Game.OnLevelSelected(_episodeId, _levelId);
        await PageManager.Open<CoreGamePage>().WaitForShowStart();
        if (LoadingPage.LoadingTransitionScope is { } scope)
        {
            scope.Transition?.Report(1);
            scope.Dispose();
        }
    }
}
