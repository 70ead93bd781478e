using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The journey's level page: a level played as on <see cref="CoreGamePage"/>, on a location that is seen whole, with
/// the wand as its only booster.
/// </summary>
public sealed class CorePuzzlesPage : Page
{
    [Authored] private readonly LevelPageLayout _layout = null!;
    [Authored] private readonly Button _homeButton = null!;
    [Authored] private readonly Button _settingsButton = null!;
    [Authored] private readonly StoreButton? _storeButton;

    [Authored]
    public CoreViews CoreViews { get; } = null!;

    public Button HomeButton => _homeButton;

    private static CoreGameService? Level => Services.Get<CoreGameService>();

    private static LocationView? Location =>
        Level?.RequireSubService<LocationLoaderSubService>().LocationView is { } view && view.IsAlive() ? view : null;

    public override async GameTask Preload()
    {
        TopBarPanel.Hide();
        AlignLocationCamera();
        _layout.Init();
        var level = new CoreGameService(CoreViews);
        Services.RegisterService(level);
        await level.OnRegistered(new Progresses());
        Drawing.PreloadTextures(SceneObject);
    }

    protected override GameTask OnShowStart()
    {
        CoreViews.LevelTargetsView.Sort(withAnimation: false);
        CoreViews.BoosterButtons?.Show(LevelLayers.Interface, ResourceType.WandBooster);
        Location?.PlaySound();
        return base.OnShowStart();
    }

    protected override GameTask OnShowComplete()
    {
        _homeButton.Click += OnHomeButtonClicked;
        _settingsButton.Click += OnSettingsButtonClicked;
        CoreGameController.Reloaded += OnReloaded;
        _storeButton?.Click += CoreGamePage.OnStoreButtonClicked;
        _storeButton?.Init();
        CoreGamePage.ReleaseMainPageTextures(this);
        if (Level is not null)
            LocationIntroduction.Show(() => CoreGamePage.LocationName, ShowCancellationTokenSource!.Token).Forget();
        return base.OnShowComplete();
    }

    protected override GameTask OnHideStart()
    {
        Location?.StopSound();
        return base.OnHideStart();
    }

    // Unlike the classic page, this leaves the camera's zoom as it is: nothing here changes it.
    protected override GameTask OnHideComplete()
    {
        _homeButton.Click -= OnHomeButtonClicked;
        _settingsButton.Click -= OnSettingsButtonClicked;
        CoreGameController.Reloaded -= OnReloaded;
        _storeButton?.Click -= CoreGamePage.OnStoreButtonClicked;
        _storeButton?.Unload();
        if (Level is { } level)
        {
            level.Unload();
            Services.UnregisterService<CoreGameService>();
        }

        return base.OnHideComplete();
    }

    /// <summary>
    /// The mini-games' hints are drawn by the message boxes' camera over a location drawn by the location's, so the
    /// two must show the same world at the same scale. Both follow the window alike from then on.
    /// </summary>
    private static void AlignLocationCamera()
    {
        var message = CameraUtility.RequireSceneCamera(LayerManager.MessageBox);
        var location = CameraUtility.RequireSceneCamera(LevelLayers.Location);
        var position = message.Transform.Position;
        location.Transform.Position = position with { Z = location.Transform.Position.Z };
        location.ZoomFactor = message.ZoomFactor;
    }

    private static void OnSettingsButtonClicked() => PopupManager.Open<SettingsPopup>();

    // A reload keeps every text on the page.
    private static void OnReloaded() => RateUsPopup.ShowIfDue();

    private void OnHomeButtonClicked() => LevelPageHome.Leave(this).Forget();
}
