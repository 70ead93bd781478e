using Vesk.Config;

namespace Vesk.Core;

internal static class GameControllerExtensions
{
    /// <summary>What the selected episode says of the level in play; null if it does not list it.</summary>
    public static LevelMetaConfig? GetLevelMetaConfig(this IGameController controller) =>
        Service.Configs.Require<EpisodesConfig>()
            .GetLevelMetaConfig(Service.Data.Game.SelectedEpisodeID, controller.LevelID);
}
