using Quillmar.Engine;
using Quillmar.UI;
using Vesk.LocalNotifications;
using Vesk.UI;

namespace Vesk.Config;

/// <summary>Shows the hub's card of a newly unlocked location opening, and may then offer reminders.</summary>
[Authored]
public sealed class UnlockLevelOpenAction : IMainPageOpenAction
{
    public bool IsActive => Service.Data.Locations.HasWaitUnlockLocation;

    public async GameTask Execute()
    {
        var locations = Service.Data.Locations;
        if (locations.GetWaitUnlockLocationId() is not { } locationId)
            return;

        // Seen before anything shows, so that quitting now does not bring it back.
        locations.OnUnlockAnimationSeen(locationId);
        using (new BlockerScope(LayerManager.MessageBox))
        {
            if (PageManager.GetPage<MainPage>()?.GetSubPage<HubSubPage>() is { } hub)
            {
                await hub.PrepareUnlock(locationId);
                await hub.PlayUnlockLocation(locationId);
            }
        }

        var notifications = Services.Require<LocalNotificationsService>();
        if (notifications.CanShowPermissionRequest)
            notifications.ShowPermissionRequest(LocalNotificationType.NewLocationUnlocked).Forget();
    }
}
