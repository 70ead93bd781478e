using Quillmar.Engine;

namespace Vesk.LocalNotifications;

/// <summary>For a desktop, which needs no permission.</summary>
internal sealed class EditorLocalNotificationsPermissionHandler : BaseLocalNotificationsPermissionHandler
{
    public override bool IsPermissionGranted => true;

    public override GameTask<bool> RequestNotificationPermission() => GameTask.FromResult(true);
}
