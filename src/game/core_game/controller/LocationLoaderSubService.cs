/*
 * Loads the level's location, puts its view under the given container and fills it with the
 * level's data. Preload has to get that far before spawners ask for the view's ItemsContainer.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

public sealed class LocationLoaderSubService(Transform locationContainer) : CoreGameSubService
{
    private AssetReference? _locationReference;

    public LocationView LocationView { get; private set; } = null!;

    public override async GameTask Preload()
    {
        var level = GameController.LevelConfig;
        var reference = Service.Configs.Get<LocationsConfig>().GetViewConfig(level.LocationID)?.LocationReference
            ?? throw new KeyNotFoundException($"There is no location '{level.LocationID}'.");
        await Service.Load.Preload(reference);
        // Stored only once the preload has succeeded, so Unload gives back no request that failed,
        // yet still does so if the view turns out to be missing below.
        _locationReference = reference;

        LocationView = Service.Load.Instantiate<LocationView>(reference)
            ?? throw new InvalidOperationException($"'{reference}' has no {nameof(LocationView)}.");
        LocationView.SetupToParent(locationContainer);
        LocationView.SetData(level);
    }

    public override void Unload()
    {
        if (LocationView.IsAlive())
            LocationView.SceneObject.Destroy();
        if (_locationReference is not null)
            Service.Load.Unload(_locationReference);
        // Keeps a second Unload from giving the same request back twice.
        _locationReference = null;
    }
}
