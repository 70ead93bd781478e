/*
 * Listens to the application's pause events once Init has run. A pause lets the registered
 * schedulers, or the custom controller in their place, book through the private manager, which
 * sends by way of the provider. A return cancels what was booked and clears what is showing, so
 * each pause starts afresh.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Books the game's reminders when it goes to the background, and cancels them when it comes back.</summary>
public static class Notifications
{
    private static readonly INotificationsManager Manager = new NotificationManager();
    /// <summary>
    /// Keeps the order of registration, in which the schedulers run; a replaced one keeps its
    /// predecessor's place.
    /// </summary>
    private static readonly OrderedDictionary<Type, INotificationScheduler> Schedulers = [];
    /// <summary>
    /// Maps a reminder's own id to the system's id for what was last sent under it.
    /// </summary>
    private static readonly Dictionary<string, int> RegisteredNotifications = [];
    private static AndroidLocalNotifications? _notificationsProvider;
    private static INotificationsController? _customController;

    /// <summary>Whether a pause books anything. Coming back cancels all the same.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Init(
        string name,
        string description,
        string smallIconId,
        string largeIconId,
        Color? color = null,
        INotificationsController? customController = null)
    {
        // Removed before it is added again, so a second Init does not make each pause book twice.
        // Removing a handler that is not there does nothing.
        MainThreadHelper.ApplicationPauseStatusChanged -= OnPauseStatusChanged;
        _notificationsProvider = new AndroidLocalNotifications(name, description, smallIconId, largeIconId, color);
        _customController = customController;
        MainThreadHelper.ApplicationPauseStatusChanged += OnPauseStatusChanged;
    }

    /// <summary>There is one scheduler of each class.</summary>
    public static void Register(INotificationScheduler source)
    {
        var type = source.GetType();
        if (Schedulers.ContainsKey(type))
            Log.Warning($"{type.Name} notifications already scheduled. Scheduler will be overwritten");
        Schedulers[type] = source;
    }

    /// <summary>
    /// Does no harm before Init: without a provider only the map is emptied.
    /// </summary>
    public static void CancelAll()
    {
        _notificationsProvider?.CancelAllPendingNotifications();
        RegisteredNotifications.Clear();
    }

    public static void ClearShowingNotifications() => _notificationsProvider?.ClearShowingNotifications();

    private static void OnPauseStatusChanged(bool isPaused)
    {
        if (!isPaused)
        {
            CancelAll();
            ClearShowingNotifications();
        }
        else if (Enabled && _customController is not null)
        {
            // The controller gets a new list, so sorting or trimming it leaves the registered
            // schedulers as they are.
            _customController.Execute([.. Schedulers.Values], Manager);
        }
        else if (Enabled)
        {
            // A scheduler must not register one of a new class from within Execute, since that
            // changes the collection under this loop.
            foreach (var scheduler in Schedulers.Values)
                scheduler.Execute(Manager);
        }
    }

    private sealed class NotificationManager : INotificationsManager
    {
        public void Register(string id, string title, string message, DateTime fireTime)
        {
            // Pausing books through this only once the provider is set.
            var provider = _notificationsProvider ?? throw new InvalidOperationException("Notifications are not initialised.");
            // If "daily" was sent as 5 and is booked again, 5 is cancelled and the map then holds
            // the new id.
            if (RegisteredNotifications.TryGetValue(id, out var earlier))
                provider.CancelPendingNotification(earlier);
            RegisteredNotifications[id] = provider.SendNotification(title, message, fireTime, color: null);
        }
    }
}
