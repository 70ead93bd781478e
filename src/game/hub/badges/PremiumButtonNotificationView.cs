using System.Linq;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>On if a premium location has a star at the time of <see cref="Init"/>.</summary>
public sealed class PremiumButtonNotificationView : BaseNotificationView
{
    public override void Init() => SetNotificationState(Service.Data.Locations.StarredLocations.Any(
        id => Service.Configs.Require<LocationsConfig>().GetConfig(id) is { GameMode: GameMode.Premium }));
}
