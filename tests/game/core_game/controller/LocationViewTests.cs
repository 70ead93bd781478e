/*
 * Opens a level on a LevelStage and examines the LocationView that its loader sub-service holds.
 * One test covers the zone grid and spawn points, the other the location's sounds, which finish
 * loading after the call and can be stopped before that.
 */
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class LocationViewTests
{
    [Fact]
    public void It_has_nine_zones_and_the_levels_spawn_points() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems + "featureUnlockItemsSpawnPoints: [localPosition: [1, 2], localPosition: [3, 4]]");
        var location = stage.Get<LocationLoaderSubService>().LocationView;
        var (min, max) = (location.Bounds.Min, location.Bounds.Max);
        (Vector3 Point, int Zone)[] cases =
            [(min, 1), (max, 9), (new(max.X, 0, 0), 6), (new(-17, 11, -99), 7), (new(-15, -11, 0), 2), (new(49, 0, 0), 0)];

        // Zones count along x from the lowest row up: the minimum corner is 1, the right middle 6,
        // the maximum corner 9. Both corners belong to the grid, z is ignored, and a point outside
        // gives false with zone 0.
        Assert.All(cases, test =>
            Assert.Equal((test.Zone > 0, test.Zone), (location.IsInsideAnyZone(test.Point, out var zone), zone)));
        Assert.Empty(location.CollectionItemsSpawnPoints);
        // The list counts from 0, the children's names from 1.
        var second = location.FeatureUnlockItemsSpawnPoints[1];
        Assert.Same(location.Transform.Find("FeatureUnlockItemsSpawnPoints/2"), second);
        Assert.Equal((new Vector3(3, 4, 0), LevelLayers.Location), (second.Position, second.SceneObject.Layer));
    });

    [Fact]
    public void Sound_that_is_stopped_before_it_has_loaded_never_starts() => LevelStage.Run(stage =>
    {
        Boot.Replace<LocationsConfig>("""
            configsMap: {Beach: {}}
            viewConfigsMap: {Beach: {locationReference: stage/Loud}}
            music: [sounds/music/Stroll]
            """);
        TestContent.Add("stage/Loud.yaml", "extends: stage/Location\nLocationView: {ambientSound: sounds/ambient/Beach}");
        stage.Open(Boards.ThreeItems);
        var location = stage.Get<LocationLoaderSubService>().LocationView;

        location.PlaySound();
        // No frame passes between play and stop, so the loads are still pending; settling the
        // stage then gives a late start the time to show.
        location.StopSound();
        Assert.Equal(0, CountPlaying());

        location.PlaySound();
        // The two are the music and the ambient sound.
        Assert.Equal(2, CountPlaying());

        int CountPlaying()
        {
            stage.Settle();
            return SoundManager.Instance.GetComponentsInChildren<AudioSource>().Count(source => source.IsPlaying);
        }
    });
}
