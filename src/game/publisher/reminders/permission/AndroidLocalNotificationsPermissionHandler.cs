/*
 * Asks Android for leave to post notifications, and turns the answer from a callback into a result
 * that can be awaited.
 */
using Quillmar.Engine;

namespace Vesk.LocalNotifications;

internal sealed class AndroidLocalNotificationsPermissionHandler(IRuntimePermissions permissions)
    : BaseLocalNotificationsPermissionHandler
{
    private const string PermissionKey = "android.permission.POST_NOTIFICATIONS";

    private bool _finished;
    private bool _granted;

    public override bool IsPermissionGranted => permissions.IsGranted(PermissionKey);

    public override async GameTask<bool> RequestNotificationPermission()
    {
        // Reset so that the answer to an earlier request cannot end this wait.
        _finished = _granted = false;
        if (IsPermissionGranted)
            return true;

        // The answer is stored before the flag that ends the wait.
        permissions.Request(PermissionKey, granted => (_granted, _finished) = (granted, true));
        await GameTask.WaitUntil(() => _finished);
        return _granted;
    }
}
