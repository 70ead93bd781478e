/*
 * Builds and tears down the cells that show a level's targets. Init preloads the cell asset,
 * creates one cell per target, hands each to the subclass through OnItemViewCreated, and calls
 * OnInitialize once all cells have loaded their data. Unload undoes this in turn and ends by
 * clearing GameController, which doubles as the mark that there is something to unload.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;

namespace Vesk.UI;

/// <summary>Keeps one cell for each target of the level in play.</summary>
public abstract class BaseLevelTargetsView : Element
{
    /// <summary>
    /// Cells are created here, away from the visible row, until the subclass places them.
    /// </summary>
    private static readonly Vector3 OffScreen = new(1000);

    [Authored] private readonly AssetReference _targetItemViewReference = null!;

    private readonly List<LevelTargetItemView> _views = [];

    /// <summary>Null while it shows no level.</summary>
    public IGameController? GameController { get; private set; }

    public async GameTask Init(IGameController gameController)
    {
        // Set before the first await, so that Unload does its work even if loading fails halfway.
        GameController = gameController;
        await Service.Load.Preload(_targetItemViewReference);

        var loads = new List<GameTask>();
        foreach (var target in gameController.RequireSubService<LevelTargetsSubService>().Targets)
        {
            var view = Service.Load.InstantiateLoaded<LevelTargetItemView>(
                _targetItemViewReference, OffScreen, Quaternion.Identity);
            // The load is started but not awaited here, so the cells load side by side. The cell
            // joins _views at once, which lets Unload destroy it even if its load fails.
            loads.Add(view.SetData(gameController, target));
            _views.Add(view);
            OnItemViewCreated(view);
        }

        await GameTask.WhenAll(loads);
        OnInitialize(gameController);
    }

    /// <summary>Safe after a level that failed at any step of its loading.</summary>
    public void Unload()
    {
        if (GameController is null)
            return;

        foreach (var view in _views)
        {
            view.Unload();
            view.SceneObject.Destroy();
        }

        _views.Clear();
        // Runs after the cells are destroyed, so an override may drop its references to them but
        // not use them.
        OnUnload();
        Service.Load.Unload(_targetItemViewReference);
        GameController = null;
    }

    protected virtual void OnInitialize(IGameController gameController)
    {
    }

    protected abstract void OnItemViewCreated(LevelTargetItemView view);

    protected virtual void OnUnload()
    {
    }
}
