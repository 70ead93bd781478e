/*
 * Checks how a location's view maps points to zones, where the level's spawn points end up, and
 * that ambient sound obeys a stop made while its clip is still loading. The zone test opens a
 * whole level, while the sound test builds a bare view and serves its clip from a packed bundle,
 * so that the stop can come before the load is finished.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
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
        // Zones count from 1 at the lower left, three to a row, going right and then up: the right
        // column of the middle row is 3 + 3 = 6. Depth plays no part, as z = -99 shows, and a
        // point outside gives false with zone 0.
        var (min, max) = (location.Bounds.Min, location.Bounds.Max);
        (Vector3 Point, int Zone)[] cases =
        [
            (min, 1), (max, 9), (new(max.X, 0, 0), 6), (new(-17, 11, -99), 7), (new(-15, -11, 0), 2),
            (new(49, 0, 0), 0),
        ];

        Assert.All(cases, test =>
            Assert.Equal((test.Zone > 0, test.Zone), (location.IsInsideAnyZone(test.Point, out var zone), zone)));
        Assert.Empty(location.CollectionItemsSpawnPoints);
        var second = location.FeatureUnlockItemsSpawnPoints[1];
        // Children are named from 1, so the point at index 1 is called 2.
        Assert.Same(location.Transform.Find("FeatureUnlockItemsSpawnPoints/2"), second);
        Assert.Equal((new Vector3(3, 4, 0), LevelLayers.Location), (second.Position, second.SceneObject.Layer));
    });

    [Fact]
    public void Sound_that_is_stopped_before_it_has_loaded_never_starts() => PackedGame.Run((game, packed) =>
    {
        var files = new MemoryContentSource().Add("farm/Hens.wav", TestWave.Of(new short[8000], 8000));
        var bytes = BundleArchive.Pack(files.Files.Select(name => new ContentFile(files, name)));
        var bundle = BundleEntry.Of("farm", bytes, new Dictionary<string, string> { ["farm/Hens"] = "AudioClip" });
        packed.Server.Files[bundle.FileName] = bytes;
        packed.Server.Files[RemoteCatalogue.FileName] = new RemoteCatalogue([bundle]).ToBytes();
        TestContent.Add(RemoteCatalogue.FileName, packed.Server.Files[RemoteCatalogue.FileName]);
        Boot.Replace<ServicesConfig>(
            "services: [ConfigsService: {loadImmediatelyReferences: [config/LocationsConfig]}]");
        game.StartServices();
        var location = TestContent
            .Instantiate("SpriteRenderer:\nLocationView: {itemsContainer: ., background: ., ambientSound: farm/Hens}")
            .RequireComponent<LocationView>();

        location.PlaySound();
        location.StopSound();
        PackedGame.Finish(Assets.LoadAsync<AudioClip>("farm/Hens"));
        game.Step(5);
        Assert.Equal(0, CountPlaying());

        // The same clip, now loaded, does play, so the silence above is due to the stop.
        location.PlaySound();
        game.Step(5);
        Assert.Equal(2, CountPlaying());

        static int CountPlaying() =>
            SoundManager.Instance.GetComponentsInChildren<AudioSource>().Count(source => source.IsPlaying);
    });
}
