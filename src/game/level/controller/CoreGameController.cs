using System;
using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Runs levels on the views of one page.</summary>
public sealed partial class CoreGameController(CoreViews coreViews) : BaseGameController
{
    /// <summary>1080 × 1920 design pixels at 50 a unit, shown by a window of any shape.</summary>
    private const float DesignHalfWidth = 10.8f;

    private const float DesignHalfHeight = 19.2f;

    private const float InSightMargin = 1;

    private readonly CoreViews _coreViews = coreViews;

    private AssetReference? _backgroundReference;
    private CancellationTokenSource _unloading = new();

    /// <summary>The next level has been initialised, and is about to start.</summary>
    public static event Action? Reloaded;

    // A sub-service may use those above it while it preloads, and hears of every event after them but an item's
    // arrival, which goes by ArrivalStage.
    public override void RegisterSubServices()
    {
        Register(new SaveSubService());
        Register(new HighlightSubService());
        Register(new LocationLoaderSubService(
            _coreViews.LocationContainer, _coreViews.ScrollViewNew is null ? InSight : null));
        Register(new ItemFinderSubService());
        Register(new LevelProgressObserveSubService());
        Register(new ItemsSpawnerSubService());
        Register(new LevelTargetsSubService());
        Register(new MiniGamesSubService());
        Register(new InteractiveObjectsSubService());
        Register(new BoostersSubService(_coreViews));
        Register(new CurrencyObjectsSpawnerSubService());
        Register(new CollectionItemsSpawnerSubService());
        Register(new CollectionNotificationSubService(_coreViews.CollectionNotificationView));
        Register(new FeatureUnlockItemsSubService());
        Register(new StatisticsSubService());
        Register(new InterstitialsSubService());
        Register(new FeatureCollectSubService());
        if (_coreViews.PraiseTextView is { } praise)
            Register(new PraiseSubService(praise));

        void Register(CoreGameSubService service) => RegisterSubService(service.GetType(), service);
    }

    /// <summary>Starting the new level is left to the caller.</summary>
    public async GameTask Reload(Progresses progresses, string nextLevelID)
    {
        ProcessUnload();
        await Initialize(progresses, nextLevelID);
        Log.Raise(Reloaded);
    }

    public override void SetWidgetsStates(bool state)
    {
        foreach (var widget in _coreViews.Widgets)
            widget.SetEnabledState(state);
    }

    protected override async GameTask InitLevel()
    {
        var camera = LoadedLevelConfig.CameraConfig;
        _coreViews.ScrollViewNew?.SetData(camera.XYPosition.WithZ(0), camera.ZoomFactor);
        await LoadBackground();
        if (_coreViews.LevelTargetsView is { } targetsView)
            await targetsView.Init(this);
        Service.Analytics.Core.LevelStarted();
    }

    protected override void ProcessUnload()
    {
        _unloading.Cancel();
        _unloading = new();
        UnloadBackground();
        base.ProcessUnload();
        _coreViews.LevelTargetsView?.Unload();
    }

    private async GameTask LoadBackground()
    {
        var location = Service.Configs.Require<LocationsConfig>().GetViewConfig(LoadedLevelConfig.LocationID);
        if (_coreViews.LocationBackground is not { } image
            || location?.JourneyBackgroundSpriteReference is not { IsValid: true } reference)
        {
            return;
        }

        await Service.Load.Preload(reference);
        _backgroundReference = reference;
        image.Sprite = Service.Load.Get<Sprite>(reference);
    }

    private void UnloadBackground()
    {
        if (_backgroundReference is null)
            return;

        _coreViews.LocationBackground?.Sprite = null;
        Service.Load.Unload(_backgroundReference);
        _backgroundReference = null;
    }

    /// <summary>
    /// A page that does not pan shows at least the design area, whatever the window's shape, and the interface leaves
    /// the band between its two view points free. A thing's middle is kept a unit inside, and two below the top, since
    /// a piece is gripped above its middle and a tap on it lifts it by that much.
    /// </summary>
    private Bounds? InSight()
    {
        if (_coreViews.TopViewPoint is not { } top || _coreViews.BottomViewPoint is not { } bottom)
            return null;

        var low = bottom.Position.Y + InSightMargin;
        var high = Math.Min(top.Position.Y, DesignHalfHeight) - 2 * InSightMargin;
        return Bounds.FromMinMax(
            new Vector3(-DesignHalfWidth + InSightMargin, low, 0),
            new Vector3(DesignHalfWidth - InSightMargin, Math.Max(low, high), 0));
    }
}
