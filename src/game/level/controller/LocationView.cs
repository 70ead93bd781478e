/*
 * Gives a level its spawn points, a lookup of zones on the background, and its sound. SetData
 * builds the spawn points from the level's configuration, and both lists are empty until it has
 * run. PlaySound starts ambience and music as separate tasks under one shared cancellation source,
 * which StopSound or the next PlaySound cancels, so that a clip still loading does not start late.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>The root of the scene that a level is played on.</summary>
public sealed class LocationView : Component
{
    public const string CollectionItemsSpawnersContainerName = "CollectionItemsSpawnPoints";
    public const string FeatureUnlockItemsSpawnersContainerName = "FeatureUnlockItemsSpawnPoints";

    private const int ZonesPerSide = 3;
    private const float SoundFade = 1;

    /// <summary>Shared, since the view that stops the sound need not be the one that started it.</summary>
    private static CancellationTokenSource? _soundStart;

    [Authored] private readonly SpriteRenderer _background = null!;
    [Authored] private readonly AssetReference _ambientSound = new("");

    [Authored]
    public Transform ItemsContainer { get; } = null!;

    public IReadOnlyList<Transform> CollectionItemsSpawnPoints { get; private set; } = [];

    public IReadOnlyList<Transform> FeatureUnlockItemsSpawnPoints { get; private set; } = [];

    /// <summary>Of the background, in the world.</summary>
    public Bounds Bounds => _background.Bounds;

    public void SetData(LevelConfig config)
    {
        CollectionItemsSpawnPoints =
            CreateSpawnPoints(CollectionItemsSpawnersContainerName, config.CollectionItemsSpawnPoints);
        FeatureUnlockItemsSpawnPoints =
            CreateSpawnPoints(FeatureUnlockItemsSpawnersContainerName, config.FeatureUnlockItemsSpawnPoints);
    }

    /// <param name="zoneID">1 to 3 along the bottom of the background, 7 to 9 along its top, and 0 outside.</param>
    public bool IsInsideAnyZone(Vector3 position, out int zoneID)
    {
        zoneID = 0;
        var bounds = Bounds;
        // The position takes the depth of the background's centre, so only X and Y decide whether
        // it is inside.
        if (!bounds.Contains(position.WithZ(bounds.Center.Z)))
            return false;

        var cell = (position - bounds.Min).XY() / (bounds.Size.XY() / ZonesPerSide);
        // On a background of 30 by 30, a point 25 right of and 12 above the lower left corner has
        // the cell (2.5, 1.2), which gives 2 + 3 * 1 + 1 = 6. A point right on the far edge would
        // have the cell 3, which Min brings back to 2.
        zoneID = Math.Min((int)cell.X, ZonesPerSide - 1) + ZonesPerSide * Math.Min((int)cell.Y, ZonesPerSide - 1) + 1;
        return true;
    }

    /// <summary>Starts the ambient sound and one of the music tracks that are on the device.</summary>
    public void PlaySound()
    {
        // Ends the loads that an earlier call has left pending, so that they cannot replace the
        // sound started here.
        _soundStart?.Cancel();
        _soundStart = new();
        if (_ambientSound.IsValid)
            PlayAmbient(_ambientSound, _soundStart.Token).Forget();
        PlayMusic(_soundStart.Token).Forget();
    }

    public void StopSound()
    {
        // Cancelled before the stops, or a clip still loading could start after them.
        _soundStart?.Cancel();
        SoundManager.StopAmbient();
        SoundManager.StopMusic();
    }

    private static async GameTask PlayMusic(CancellationToken abandoned)
    {
        List<AssetReference> downloaded = [];
        foreach (var track in Service.Configs.Require<LocationsConfig>().Music)
        {
            if (await Assets.DownloadManager.IsDownloaded(track.RuntimeKey, abandoned))
                downloaded.Add(track);
        }

        // Without a pick, no new music is started.
        if (downloaded.Random() is { } picked)
            SoundManager.PlayMusic(await LoadClip(picked, abandoned), true, SoundFade, SoundFade, BlendType.Crossfade);
    }

    private static async GameTask PlayAmbient(AssetReference sound, CancellationToken abandoned) =>
        SoundManager.PlayAmbient(await LoadClip(sound, abandoned), true, SoundFade, SoundFade, BlendType.Crossfade);

    // Loaded here, since the sound manager would start a clip however late it arrived.
    private static async GameTask<AudioClip?> LoadClip(AssetReference sound, CancellationToken abandoned)
    {
        var clip = await Assets.LoadAsync<AudioClip>(sound, token: abandoned);
        // Catches a load that completes although its token was cancelled: the exception keeps the
        // caller from passing the clip to SoundManager.
        abandoned.ThrowIfCancellationRequested();
        return clip;
    }

    private List<Transform> CreateSpawnPoints(string containerName, IReadOnlyList<TransformConfig> poses)
    {
        List<Transform> points = [];
        foreach (var pose in poses)
        {
            // Looked up for each pose, so the first one creates a missing container and the others
            // find it. Without poses none is created.
            var container = Transform.Find(containerName) ?? CreateChild(containerName, Transform);
            // Points are named from 1 in the order of the configuration, so three poses give "1",
            // "2" and "3", while their indices in the list run from 0.
            var point = CreateChild((points.Count + 1).ToString(CultureInfo.InvariantCulture), container);
            point.SetupFromConfig(pose);
            points.Add(point);
        }

        return points;
    }

    /// <summary>
    /// The child takes over this view's layer, so that it belongs to the same one as the location.
    /// </summary>
    private Transform CreateChild(string name, Transform parent) =>
        new SceneObject(name, parent) { Layer = SceneObject.Layer }.Transform;
}
