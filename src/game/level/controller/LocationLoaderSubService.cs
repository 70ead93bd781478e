using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <param name="inSight">
/// Where the view does not pan: the part of the world that stays in sight and in reach, whatever the window's shape.
/// </param>
public sealed class LocationLoaderSubService(Transform locationContainer, Func<Bounds?>? inSight = null)
    : CoreGameSubService
{
    private AssetReference? _locationReference;

    /// <summary>
    /// What the location left last drew with, which the collector may take long to find unused. It outlives the level,
    /// since the player mostly goes home between levels, and weakly, so as not to keep the textures alive at home.
    /// </summary>
    private static WeakReference<Texture>[] _leftTextures = [];

    public LocationView LocationView { get; private set; } = null!;

    /// <summary>Where a dragged thing may be put down and still be reached.</summary>
    public Bounds DragBounds
    {
        get
        {
            var location = LocationView.Bounds;
            if (inSight?.Invoke() is not { } seen)
                return location;

            var min = Vector2.Max(location.Min.XY(), seen.Min.XY());
            var max = Vector2.Max(min, Vector2.Min(location.Max.XY(), seen.Max.XY()));
            return Bounds.FromMinMax(min.WithZ(location.Min.Z), max.WithZ(location.Max.Z));
        }
    }

    /// <summary>
    /// Begins to upload the pages of a level's location, the largest of its pictures, before the level loads: they are
    /// made on the graphics facility's threads while the overlay fades in. The caller holds them until the level has
    /// loaded. A level or location that cannot be found gives none, and its load meets the fault.
    /// </summary>
    public static IReadOnlyList<Texture> BeginPagesAhead(string levelId)
    {
        try
        {
            var level = Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelId)?.Load<LevelConfig>();
            if (level is null || ReferenceTo(level) is not { } location)
                return [];

            var pages = ContentLibrary.PagesNamedIn(location.RuntimeKey);
            foreach (var page in pages)
                page.UploadAhead();
            return pages;
        }
        catch (ContentException)
        {
            return [];
        }
    }

    public override async GameTask Preload()
    {
        var level = GameController.LoadedLevelConfig;
        var reference = ReferenceTo(level) ?? throw new KeyNotFoundException($"There is no location '{level.LocationID}'.");
        await Service.Load.Preload(reference);
        _locationReference = reference;

        // Its pages are most of the level's pictures, and their upload would otherwise follow all the other steps.
        Drawing.UploadTexturesAhead(Service.Load.GetLoaded<SceneObject>(reference));

        LocationView = Service.Load.Instantiate<LocationView>(reference)
            ?? throw new InvalidOperationException($"'{reference}' has no {nameof(LocationView)}.");
        LocationView.SetupToParent(locationContainer);
        LocationView.SetData(level);

        // Another location's pages take tens of megabytes; a level of the same location draws on the same ones.
        var left = _leftTextures.Select(texture => texture.TryGetTarget(out var alive) ? alive : null);
        Drawing.UnloadTextures(left.OfType<Texture>(), keeping: LocationView.SceneObject);
        _leftTextures = [];
    }

    private static AssetReference? ReferenceTo(LevelConfig level) =>
        Service.Configs.Require<LocationsConfig>().GetViewConfig(level.LocationID)?.LocationReference;

    public override void Unload()
    {
        if (LocationView.IsAlive())
        {
            var drawn = Drawing.TexturesUnder(LocationView.SceneObject);
            _leftTextures = [.. drawn.Select(texture => new WeakReference<Texture>(texture))];
            LocationView.SceneObject.Destroy();
        }
        if (_locationReference is not null)
            Service.Load.Unload(_locationReference);
        _locationReference = null;
    }
}
