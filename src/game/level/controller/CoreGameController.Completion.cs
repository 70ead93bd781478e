/*
 * Completes a level in two stretches. Up to its first wait, CompleteLevel tells the sub-services,
 * reports to analytics, promises the reward and records the level and its location as completed.
 * It then waits for a running tutorial and for the feature collection to finish playing, scrolls
 * the targets, announces a newly opened location and opens the victory popup. ProcessUnload
 * cancels the token that all these waits observe, so unloading the level ends the sequence.
 */
using System.Threading;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tutorial;
using Vesk.UI;

namespace Vesk.Core;

// From the last item's arrival to the victory popup.
public sealed partial class CoreGameController
{
    /// <summary>The player's progress is saved by the time this returns; the celebration follows.</summary>
    public override void OnLevelCompleted() => CompleteLevel(_unloading.Token).Forget();

    private async GameTask CompleteLevel(CancellationToken unloaded)
    {
        var (game, locations) = (Service.Data.Game, Service.Data.Locations);
        base.OnLevelCompleted();
        var statistics = RequireSubService<StatisticsSubService>();
        Service.Analytics.Core.LevelCompleted(statistics.BoostersUsed, statistics.CollectionItemsFound);

        // Kept in a local for the popup, since LoadedLevelConfig throws once the level is
        // unloaded.
        var level = LoadedLevelConfig;
        // Read before the location records this completion, so that the reward and the popup both
        // go by the earlier state.
        var starReceived = locations.IsLocationStarred(level.LocationID);
        var levelMetaConfig = Service.Configs.Require<EpisodesConfig>().GetLevelMetaConfig(game.SelectedEpisodeID, LevelID);
        Service.Data.LevelRewards.Promise(levelMetaConfig?.Reward, starReceived);
        game.OnLevelCompleted(LevelID);
        locations.OnLevelCompleted(level.LocationID);

        var tutorial = Services.Require<TutorialService>();
        if (tutorial.IsRunning)
            await GameTask.WaitWhile(() => tutorial.IsRunning, unloaded);

        var features = RequireSubService<FeatureCollectSubService>();
        if (features.IsPlaying)
            await GameTask.WaitWhile(() => features.IsPlaying, unloaded);

        // Without a page there is nowhere to celebrate.
        if (_coreViews.LevelTargetsView is not { } targetsView)
            return;

        // Held until the method ends, be it by opening the popup or by cancellation.
        using var blocker = new BlockerScope(LevelLayers.Interface);
        await targetsView.PlayVictoryScroll().WithCancellation(unloaded);
        var unlockedLocationId = await AnnounceNewLocation(unloaded);
        PopupManager.Open<VictoryPopup, VictoryPopup.Data>(
            new(unlockedLocationId, starReceived, level, levelMetaConfig));
    }

    /// <returns>The location, or null if none has opened that the player does not know of.</returns>
    private static async GameTask<string?> AnnounceNewLocation(CancellationToken unloaded)
    {
        var locations = Service.Data.Locations;
        if (!locations.IsUnlockNewLocation(out var locationId)
            || Service.Configs.Require<LocationsConfig>().GetViewConfig(locationId) is not { } view)
        {
            return null;
        }

        // Marked as waiting before the popup opens and as seen only after it has closed; a
        // cancellation in between skips the second call.
        locations.SetWaitUnlockLocation(locationId);
        await PopupManager.Open<NewLocationPopup, NewLocationPopup.Data>(new(view))
            .WaitForCloseComplete().WithCancellation(unloaded);
        locations.OnVictoryUnlockTextSeen(locationId);
        return locationId;
    }
}
