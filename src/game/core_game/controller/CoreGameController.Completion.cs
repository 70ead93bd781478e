using System.Threading;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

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
        var statistics = GetSubService<StatisticsSubService>();
        Service.Analytics.Core.LevelCompleted(statistics.BoostersUsed, statistics.CollectionItemsFound);

        var starReceived = locations.IsLocationStarred(LevelConfig.LocationID);
        var levelMetaConfig = Service.Configs.Get<EpisodesConfig>().GetLevelMetaConfig(game.SelectedEpisodeID, LevelID);
        Service.Data.LevelRewards.Promise(levelMetaConfig?.Reward, starReceived);
        game.OnLevelCompleted(LevelID);
        locations.OnLevelCompleted(LevelConfig.LocationID);

        var features = GetSubService<FeatureCollectSubService>();
        if (features.IsPlaying)
            await GameTask.WaitWhile(() => features.IsPlaying, unloaded);

        // Without a page there is nowhere to celebrate.
        if (_coreViews.LevelTargetsView is not { } targetsView)
            return;

        using var blocker = new BlockerScope(LevelLayers.Interface);
        await targetsView.PlayVictoryScroll().WithCancellation(unloaded);
    }
}
