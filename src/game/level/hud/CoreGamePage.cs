using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The page on which the selected level is played. The level lives from its preload to its hide.</summary>
public sealed partial class CoreGamePage : Page
{
    private const string LevelNameKey = "UI/Page/CoreGamePage/LevelName";

    [Authored] private readonly SdfText _levelNameText = null!;

    [Authored]
    public CoreViews CoreViews { get; } = null!;

    /// <summary>Of the selected episode.</summary>
    internal static string LocationName
    {
        get
        {
            var episode = Service.Configs.Require<EpisodesConfig>().GetEpisode(Service.Data.Game.SelectedEpisodeID);
            return Service.Configs.Require<LocationsConfig>().GetViewConfig(episode?.LocationID)?.DisplayName ?? "";
        }
    }

    /// <summary>Null if the level failed to load. The page is shown all the same, so that it can be left.</summary>
    private static CoreGameService? Level => Services.Get<CoreGameService>();

    private static LocationView? Location =>
        Level?.RequireSubService<LocationLoaderSubService>().LocationView is { } view && view.IsAlive() ? view : null;

    public override async GameTask Preload()
    {
        TopBarPanel.Hide();
        CoreViews.ScrollViewNew?.Init();
        _layout.Init();
        var level = new CoreGameService(CoreViews);
        Services.RegisterService(level);
        await level.OnRegistered(new Progresses());

        // The targets, buttons, praise and sparkles would otherwise each stall the frame in which they first show.
        Drawing.PreloadTextures(SceneObject);
    }

    protected override GameTask OnOpenStart()
    {
        SetLevelName();
        foreach (var widget in CoreViews.Widgets)
            widget.Init();
        return GameTask.Completed;
    }

    protected override GameTask OnShowStart()
    {
        OnBannerShownStateChanged(Ads.IsBannerShown);
        Ads.BannerShownStateChanged += OnBannerShownStateChanged;
        CoreViews.LevelTargetsView.Sort(withAnimation: false);
        CoreViews.BoosterButtons?.Show(
            LevelLayers.Interface, ResourceType.HintBooster, ResourceType.PointerBooster, ResourceType.MagnetBooster);
        Location?.PlaySound();
        return base.OnShowStart();
    }

    protected override GameTask OnShowComplete()
    {
        _startFooterPosition = FooterContainer.PositionLocal;
        IsFooterVisible = true;
        BindButtons();
        Localization.LocaleChanged += OnLocaleChanged;
        CoreGameController.Reloaded += OnReloaded;
        ReleaseMainPageTextures(this);
        if (Level is null)
            return base.OnShowComplete();

        Welcome(ShowCancellationTokenSource!.Token).Forget();
        return GameTask.Completed;
    }

    protected override GameTask OnHideStart()
    {
        Location?.StopSound();
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        foreach (var widget in CoreViews.Widgets)
            widget.Unload();
        CameraUtility.RequireCamera(LevelLayers.Location).RequireComponent<SceneCamera>().ZoomFactor = 1;
        UnbindButtons();
        Localization.LocaleChanged -= OnLocaleChanged;
        CoreGameController.Reloaded -= OnReloaded;
        Ads.BannerShownStateChanged -= OnBannerShownStateChanged;
        if (Level is { } level)
        {
            level.Unload();
            Services.UnregisterService<CoreGameService>();
        }

        return base.OnHideComplete();
    }

    /// <summary>
    /// The main page stays open beneath a level, out of sight, and its pictures need not take memory meanwhile. They
    /// are uploaded again as it shows, behind the overlay of the way home.
    /// </summary>
    internal static void ReleaseMainPageTextures(Page level)
    {
        if (PageManager.GetPage<MainPage>() is { SceneObject.HiddenInHierarchy: true } main)
            Drawing.UnloadTextures(main.SceneObject, keeping: level.SceneObject);
        Drawing.UnloadTexturesOutsideScenes();
    }

    private void OnLocaleChanged(Locale locale) => SetLevelName();

    /// <summary>
    /// Plays over a board that already takes taps, since the page's show, which keeps every tap out, ends before it.
    /// The page counts as open only after it, so what waits for that, as a tutorial does, still comes after the title.
    /// </summary>
    private async GameTask Welcome(CancellationToken shown)
    {
        await LocationIntroduction.Show(() => LocationName, shown);
        if (shown.IsCancellationRequested)
            return;

        CoreViews.CollectionNotificationView?.Show();
        await base.OnShowComplete();
    }

    /// <summary>The next level follows a won one, which is when the player may be asked for a rating.</summary>
    private void OnReloaded()
    {
        SetLevelName();
        RateUsPopup.ShowIfDue();
    }

    private void SetLevelName()
    {
        var game = Service.Data.Game;
        var completed = game.GetLastCompletedDataInEpisode(game.SelectedEpisodeID ?? "")?.LevelIndex ?? 0;
        _levelNameText.Text = Localization.Get(LevelNameKey, LocationName, completed + 1);
    }
}
