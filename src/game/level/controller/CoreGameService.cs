using System;
using Quillmar;
using Quillmar.Engine;
using Vesk.Core;

namespace Vesk;

/// <summary>The way to the level in play. A level's page registers it for as long as it is shown.</summary>
public sealed class CoreGameService(CoreViews coreViews) : Service
{
    public CoreViews CoreViews { get; } = coreViews;

    public CoreGameController GameController { get; } = new(coreViews);

    /// <summary>Loads and starts the selected level. On failure the service unloads and unregisters itself.</summary>
    public override async GameTask OnRegistered(Progresses progresses)
    {
        try
        {
            var levelId = Data.Game.SelectedLevelID ?? throw new InvalidOperationException("No level is selected.");
            GameController.RegisterSubServices();
            await StartLevel("CoreGameService Load", levelId, steps => GameController.Initialize(steps, levelId));
        }
        catch
        {
            Unload();
            if (Services.Get<CoreGameService>() == this)
                Services.UnregisterService<CoreGameService>();
            throw;
        }
    }

    /// <summary>Returns at once, while the level changes behind the loading transition.</summary>
    public void Reload(string nextLevelID) =>
        StartLevel("CoreGameService Reload", nextLevelID, steps => GameController.Reload(steps, nextLevelID)).Forget();

    public void Unload() => GameController.Unload();

    /// <inheritdoc cref="IGameController.GetSubService{T}"/>
    public T RequireSubService<T>()
        where T : ICoreGameSubService => GameController.RequireSubService<T>();

    private async GameTask StartLevel(string name, string levelId, Func<Progresses, GameTask> load)
    {
        using var scope = LoadingTransition.Show(LevelLayers.Interface);

        // The location's pages take longer to make than any step of the load, and are made on other threads.
        var pages = LocationLoaderSubService.BeginPagesAhead(levelId);

        // Local content loads within one frame, which would otherwise freeze the screen before the overlay is up.
        await scope;
        await load(new Progresses(name, scope.Transition, GameController.ServicesCount));
        GameController.Start();

        // Pickups, games and items that are not yet in view would otherwise each stall the frame in which they appear,
        // and the first highlight the frame in which it lights up. The page's praise and finds draw over the location,
        // some behind the page's own depth masks, and would stall the first find.
        var location = GameController.RequireSubService<LocationLoaderSubService>().LocationView.SceneObject;
        Drawing.PreloadTextures(location);
        Drawing.DrawEachKindOnce(CoreViews.LocationContainer.Root.SceneObject);
        Application.SettleLoadedMemory();
        GC.KeepAlive(pages);
    }
}
