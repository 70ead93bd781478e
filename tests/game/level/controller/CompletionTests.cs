/*
 * Wins a level and follows what comes after: saving, reporting, the notice of a new location, the
 * victory popup and the reward. Win plays up to the frame of completion, and each test then moves
 * time on itself, so it can tell what happens at once from what waits for the celebration.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class CompletionTests
{
    [Fact]
    public void A_win_is_saved_and_reported_at_once_and_announces_a_new_location_before_the_victory() =>
        LevelStage.Run(stage =>
        {
            // Market opens at one completed level, so the single win below unlocks it.
            Boot.Replace<LocationsConfig>("""
                configsMap:
                  Beach: {unlockCondition: [Initial]}
                  Market: {unlockCondition: [CompletedLevelsCount >= 1]}
                viewConfigsMap:
                  Beach: &view
                    {displayNameEntry: Locations/Beach, locationReference: stage/Location,
                     levelResultSpriteReference: art/beach/items/crab}
                  Market: *view
                """);
            Sdk.StartCore();
            var (game, data) = (stage.Game, Win(stage));

            // Read before any further frame is stepped, so the save cannot depend on the
            // celebration or a popup.
            Assert.Equal(1, Fixture.OnDisk<Data.GameData>().LastCompletedLevelDataByEpisode["Beach"].LevelIndex);
            game.StepUntil(() => PopupManager.TopContext is not null && !PopupManager.IsInTransition);
            Assert.Null(PopupManager.GetPopup<VictoryPopup>());
            Assert.Equal("Market", data.Locations.GetWaitUnlockLocationId());
            Assert.True(data.Locations.IsUnlockNewLocation(out _));

            // Closing the first popup is what lets the victory follow, and by then the new
            // location no longer counts as unannounced.
            PopupManager.CloseLast();
            game.StepUntil(() => PopupManager.GetPopup<VictoryPopup>() is not null && !PopupManager.IsInTransition);
            Assert.False(data.Locations.IsUnlockNewLocation(out _));
            Assert.Empty(Scenes.FindComponents<Blocker>());
            Assert.Equal(["level_started", "level_completed"], Sdk.EventNames.Where(name => name.Contains("level")));
        });

    [Fact]
    public void A_level_that_is_left_during_its_celebration_pays_and_shows_no_victory() => LevelStage.Run(stage =>
    {
        var wallet = Win(stage).Resources;
        // This amount does not yet hold the reward. Leaving must still pay the 7 gems, once, and
        // the six seconds below give a late popup time to show.
        var gems = wallet.GetAmount(ResourceType.Gems);

        Service.Data.Game.OnGameLeft();
        Services.Require<CoreGameService>().Unload();
        stage.Game.StepSeconds(6);

        Assert.Null(PopupManager.TopContext);
        Assert.Empty(Scenes.FindComponents<Blocker>());
        Assert.Equal(gems + 7, wallet.GetAmount(ResourceType.Gems));
    });

    /// <summary>Returns in the frame of the completion.</summary>
    private static DataService Win(LevelStage stage)
    {
        stage.Start(PageStage.Board, "reward: {resourceType: Gems, amount: 7}");
        stage.OpenPage();
        var finder = Services.Require<CoreGameService>().RequireSubService<ItemFinderSubService>();
        stage.Game.Await(finder.Collect([.. finder.UnlockedItems]));
        return Service.Data;
    }
}
