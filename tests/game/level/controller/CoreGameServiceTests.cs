/*
 * Drives whole levels through loading, reloading and leaving, and checks what is ready before
 * play, kept between levels and released after them. Tests enter a level through LevelStage or
 * swap it in place with Reload on the running core, and settle after a reload before they look at
 * the result. Those that ask what was drawn or uploaded use Headless.Run with a RecordingGraphics
 * facility and make their own LevelStage.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class CoreGameServiceTests
{
    /// <summary>
    /// The two names fail at different points: Missing has no entry in the levels map, while
    /// Nowhere has a config of its own that names the location Atlantis.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Nowhere")]
    public void A_level_that_fails_to_start_leaves_the_way_free_for_the_next(string level) => LevelStage.Run(stage =>
    {
        TestContent.Add("stage/Nowhere.yaml", "type: LevelConfig\nlocationID: Atlantis");
        Boot.Replace<LevelsConfig>($"configReferencesMap: {{{LevelStage.Level}: stage/Level, Nowhere: stage/Nowhere}}");
        stage.Open(Boards.ThreeItems);
        stage.Leave();

        Service.Data.Game.OnLevelSelected(LevelStage.Episode, level);
        Assert.Throws<KeyNotFoundException>(stage.Enter);
        Assert.False(Services.IsServiceRegistered<CoreGameService>());
        Assert.False(LoadingTransition.Scope.HasCurrentTransition);
        // The config of the failed level must be released as well, not just the service and the
        // transition.
        Assert.Null(Service.Load.Get(new AssetReference("stage/Nowhere")));

        Service.Data.Game.OnLevelSelected(LevelStage.Episode, LevelStage.Level);
        stage.Enter();
        Assert.Equal(3, stage.Items.Count);
    });

    [Fact]
    public void The_pages_begun_before_a_level_loads_are_those_that_its_location_draws_with() => LevelStage.Run(stage =>
    {
        stage.Start(Boards.ThreeItems);
        // Called with just the level's ID, before Enter, so the pages are begun without a location
        // in the scene.
        var pages = LocationLoaderSubService.BeginPagesAhead(LevelStage.Level);
        stage.Enter();

        var location = stage.Get<LocationLoaderSubService>().LocationView.SceneObject;
        var background = location.Transform.Find("Background")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // The same texture object, not an equal one: a second copy of the page made on entry would
        // fail here.
        Assert.Same(background.Sprite!.Texture, Assert.Single(pages));
        Assert.Empty(LocationLoaderSubService.BeginPagesAhead("Missing"));
    });

    [Fact]
    public void A_load_draws_ahead_what_the_page_draws_over_the_location() =>
        Headless.Run(LevelStage.Options with { Facilities = () => [new RecordingGraphics()] }, game =>
        {
            // The praise belongs to the page, not to the location, and comes with the first finds in a row, its
            // particles not yet emitted: the software renderer would ready its code for them in the frame of a find.
            // Its confetti are squares of their own, 16 pixels across.
            var stage = new LevelStage(game);
            var page = new SceneObject("Page");
            var bare = LevelStage.BareViews();
            var praise = ContentLibrary.Load<Template>("ui/level/praise/Praise").Instantiate().GetComponent<PraiseTextView>()!;
            // The location and the praise hang side by side under one page, and the praise is put
            // on the interface layer in all its parts, so it is drawn over the location.
            bare.LocationContainer.SetParent(page.Transform);
            praise.Transform.SetParent(page.Transform);
            foreach (var part in praise.GetComponentsInChildren<Transform>())
                part.SceneObject.Layer = LevelLayers.Interface;
            stage.MakeViews = () => new()
            {
                LocationContainer = bare.LocationContainer,
                BottomViewPoint = bare.BottomViewPoint,
                PraiseTextView = praise,
            };
            stage.Open(Boards.ThreeItems);

            var graphics = Application.GetFacility<RecordingGraphics>();
            // No particle is alive, so the 16 by 16 texture found among the drawn ones was drawn
            // by the load itself and not by a burst of confetti.
            Assert.All(praise.GetComponentsInChildren<ParticleSystem>(), system => Assert.Equal(0, system.ParticleCount));
            Assert.Contains(new TextureLayout(16, 16), graphics.EverDrawn.Select(handle => graphics.Layouts.GetValueOrDefault(handle)));
        });

    [Fact]
    public void What_a_load_made_is_in_the_oldest_generation_by_the_time_play_begins() => LevelStage.Run(stage =>
    {
        // The first collection in play would otherwise copy all of it, in the frame of a tap.
        foreach (var next in new[] { LevelStage.Level, LevelStage.NextLevel })
        {
            // Covers both ways into a level: the first is opened, the next replaces it by Reload.
            if (next == LevelStage.Level)
                stage.Open(Boards.ThreeItems);
            else
                stage.Core.Reload(next);
            stage.Settle();
            var location = stage.Core.GameController.RequireSubService<LocationLoaderSubService>().LocationView;
            // New objects start in generation 0, so any other number means that a collection has
            // already moved the location view on.
            Assert.NotEqual(0, GC.GetGeneration(location));
        }
    });

    [Fact]
    public void Reloading_keeps_the_sub_services_and_leaving_gives_everything_back() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        // Taken once and used across both reloads: a finder that was replaced would not report the
        // three items of the new level.
        var (finder, reloads) = (stage.Finder, 0);
        CoreGameController.Reloaded += () => reloads++;
        // Each round collects everything, which completes the level, and then reloads, so two
        // rounds give two reloads and two completed levels.
        foreach (var next in new[] { LevelStage.NextLevel, LevelStage.Level })
        {
            stage.Game.Await(finder.Collect([.. stage.Items]));
            stage.Core.Reload(next);
            stage.Settle();
            Assert.Equal((next, 3, 3), (stage.Core.GameController.LevelID, finder.ItemsCount, stage.Targets.ItemsLeft));
        }

        Assert.Equal((2, 2), (reloads, Service.Data.Game.TotalCompletedLevels));
        // Held in a local so that it can be asked after leaving: LevelConfig is null then, while
        // LoadedLevelConfig throws.
        var controller = stage.Core.GameController;
        // A sub-service that is not there gives null from GetSubService, but stage.Get throws.
        Assert.Null(controller.GetSubService<PraiseSubService>());
        Assert.Throws<KeyNotFoundException>(stage.Get<PraiseSubService>);
        stage.Leave();
        Assert.Null(controller.LevelConfig);
        Assert.Throws<InvalidOperationException>(() => controller.LoadedLevelConfig);
        Assert.Empty(Scenes.FindComponents<LocationView>());
        Assert.All(
            ["stage/Level", "stage/Location", "ui/level/items/Item", "art/beach/items/crab"],
            path => Assert.Null(Service.Load.Get(new AssetReference(path))));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_to_another_location_frees_the_pages_of_the_one_left_but_keeps_those_still_drawn(bool viaHome) =>
        Headless.Run(
        LevelStage.Options with { Facilities = () => [new RecordingGraphics()] }, game =>
        {
            // Small pages: the location's own, the other location's, and the items' that both draw.
            var stage = new LevelStage(game);
            var (left, other, items) = ("art/ui/level/done", "art/ui/found/cloud", "art/scenery/drop");
            foreach (var (location, sprite) in new[] { ("Location", left), ("Farm", other) })
            {
                // With three dollar signs only triple braces are filled in, which leaves the
                // single braces of the YAML as text.
                TestContent.Add($"stage/{location}.yaml", $$$"""
                    LocationView: {itemsContainer: Items, background: Background}
                    children:
                      Background: {position: [0, 0, 5], scale: [30, 18.75], SpriteRenderer: {sprite: {{{sprite}}}}}
                      Items:
                    """);
            }

            Boot.Replace<LocationsConfig>("""
                configsMap: {Beach: {unlockCondition: [Initial]}, Farm: {unlockCondition: [Initial]}}
                viewConfigsMap:
                  Beach: {displayNameEntry: Locations/Beach, locationReference: stage/Location}
                  Farm: {displayNameEntry: Locations/Farm, locationReference: stage/Farm}
                """);
            Boot.Replace<ItemsConfig>($$$"""
                itemViewReference: ui/level/items/Item
                items: {Crab: {tags: crab}, Anchor: {tags: anchor}}
                itemViewConfigs:
                  Crab: {displayName: Items/Crab, coreSpriteReference: {{{items}}}, previewSpriteReference: {{{items}}}}
                  Anchor: {displayName: Items/Anchor, coreSpriteReference: {{{items}}}, previewSpriteReference: {{{items}}}}
                """);
            TestContent.Add("stage/Next.yaml", $"type: LevelConfig\nlocationID: Farm\n{Boards.ThreeItems}");
            Boot.Replace<LevelsConfig>(
                $"configReferencesMap: {{{LevelStage.Level}: stage/Level, {LevelStage.NextLevel}: stage/Next}}");
            stage.Open(Boards.ThreeItems);
            var (leftPage, otherPage, itemsPage) = (Page(left), Page(other), Page(items));
            Assert.True(leftPage.IsUploaded && itemsPage.IsUploaded);

            // Going by way of home leaves the level before the next one is entered; Reload changes
            // it within the running core. Both must end in the same state.
            if (viaHome)
            {
                stage.Leave();
                Service.Data.Game.OnLevelSelected(LevelStage.Episode, LevelStage.NextLevel);
                stage.Enter();
            }
            else
            {
                stage.Core.Reload(LevelStage.NextLevel);
            }

            stage.Settle();
            // Beach's background is freed, Farm's is uploaded, and the items' page stays because
            // the new level draws it too.
            Assert.Equal((false, true, true), (leftPage.IsUploaded, otherPage.IsUploaded, itemsPage.IsUploaded));
        });

    private static Texture Page(string sprite) => ContentLibrary.Borrow<Sprite>(sprite).Texture;
}
