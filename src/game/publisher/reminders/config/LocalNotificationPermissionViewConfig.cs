/*
 * Holds the question shown before reminders are switched on, resolved on each read.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class LocalNotificationPermissionViewConfig
{
    [Authored] private LocalizedString _permissionRequestMessage = null!;

    public string PermissionRequestMessage => _permissionRequestMessage.Get();
}
