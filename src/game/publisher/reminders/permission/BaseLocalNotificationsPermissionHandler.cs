/*
 * Pairs a synchronous check of the notification permission with an asynchronous request for it.
 */
using Quillmar.Engine;

namespace Vesk.LocalNotifications;

internal abstract class BaseLocalNotificationsPermissionHandler
{
    public abstract bool IsPermissionGranted { get; }

    public abstract GameTask<bool> RequestNotificationPermission();
}
