/*
 * Prepares the notifications library, registers a reminder for each config and handles the
 * player's permission. OnRegistered books nothing: it hands the library a
 * LocalNotificationsController, which later picks the times. ShowPermissionRequest opens the
 * game's own question, while RequestPermission turns to the system through the handler. That
 * handler is created in OnRegistered, and until then the permission counts as not granted.
 */
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;

namespace Vesk.LocalNotifications;

/// <summary>Sets up the reminders for an absent player, and asks the player for leave to send them.</summary>
public sealed class LocalNotificationsService : Service
{
    private BaseLocalNotificationsPermissionHandler? _permissionHandler;

    public bool IsPermissionGranted => _permissionHandler?.IsPermissionGranted ?? false;

    /// <summary>Once a week at most, and never while reminders are allowed and switched on.</summary>
    public bool CanShowPermissionRequest =>
        !(IsPermissionGranted && Settings.NotificationsEnabled) && Data.Common.CanShowNotificationsPermission;

    private static Settings Settings => Data.Settings;

    private static LocalNotificationsConfig Config => Configs.Require<LocalNotificationsConfig>();

    public override GameTask OnRegistered(Progresses progresses)
    {
        Notifications.Init("Vesk", "Vesk", "small_icon", "large_icon", color: null, new LocalNotificationsController());
        // Reminders left from an earlier run are dropped, as the controller books anew from the
        // current state.
        Notifications.CancelAll();
        Notifications.ClearShowingNotifications();
        Notifications.Enabled = Settings.NotificationsEnabled;
        _permissionHandler = CreatePermissionsHandler();
        foreach (var config in Config.Configs.Values)
            Notifications.Register(LocalNotificationsFactory.GetNotification(config));
        ReportStarted(progresses);
        return GameTask.Completed;
    }

    /// <summary>Ends when the question has closed. Ask <see cref="CanShowPermissionRequest"/> first.</summary>
    public GameTask ShowPermissionRequest(LocalNotificationType reason)
    {
        // With no question configured for the reason it ends at once, and the showing is not
        // recorded.
        if (Config.GetPermissionViewConfig(reason) is not { } view)
            return GameTask.Completed;

        // Recorded on opening, not on an answer, so a question closed without a choice counts as
        // shown too.
        Data.Common.OnNotificationsPermissionShown();
        var question = new DialogMessageBox.Data
        {
            IsDialog = true,
            Message = view.PermissionRequestMessage,
            OnConfirmClicked = () => Settings.TrySetNotificationsEnabled(true).Forget(),
            OnCancelClicked = () => Settings.TrySetNotificationsEnabled(false).Forget(),
        };
        // Waits for the box alone; the change of setting that a click started may still be under
        // way.
        return MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(question).WaitForCloseComplete();
    }

    /// <summary>Asks the system, unless it has agreed already.</summary>
    public async GameTask<bool> RequestPermission() =>
        _permissionHandler is not null
        && (IsPermissionGranted || await _permissionHandler.RequestNotificationPermission());

    /// <summary>
    /// The Android handler needs the platform's runtime permissions, so it is chosen only where
    /// they are found.
    /// </summary>
    private static BaseLocalNotificationsPermissionHandler CreatePermissionsHandler() =>
        Application.FindFacility<IRuntimePermissions>() is { } permissions
            ? new AndroidLocalNotificationsPermissionHandler(permissions)
            : new EditorLocalNotificationsPermissionHandler();
}
