/*
 * Yields one location id for each differences episode, in the map's order and with repeats left
 * in.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.UI.Journey;

[Authored]
public sealed class DifferencesActionsProvider : BaseGameModeActionsProvider
{
    public override IEnumerable<string> GetLocationIds() =>
        Service.Configs.Require<DifferencesEpisodesConfig>().ConfigsMap.Values.Select(episode => episode.LocationId);
}
