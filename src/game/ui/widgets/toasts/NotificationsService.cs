/*
 * Holds waiting toasts in one queue, and those that wait for a certain moment in groups by their
 * defer type. Notify fills one or the other, and PlayDeferred moves a whole group into the queue.
 * Both then start Play, which shows the front entry until none is left. _isPlaying keeps a second
 * loop from starting, so data that arrives during a toast is picked up by the loop that already
 * runs.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk;

/// <summary>Plays toasts one at a time. Those that match are merged while they wait.</summary>
public sealed class NotificationsService : Service
{
    private const int ToastLayer = 10;

    private readonly List<BaseNotificationData> _queuedNotifications = [];
    private readonly Dictionary<NotificationDeferType, List<BaseNotificationData>> _deferredNotifications = [];
    private bool _isPlaying;

    /// <summary>Shows one toast, and ends when it has gone.</summary>
    internal Func<BaseNotificationData, GameTask> Show { get; set; } =
        static data => HoverNotificationView.PlayAsync(data, ToastLayer);

    public void Notify(BaseNotificationData data)
    {
        AddOrMerge(data.DeferType == NotificationDeferType.None ? _queuedNotifications : GroupOf(data.DeferType), data);
        // For deferred data this starts nothing new, as the queue has not grown.
        Play().Forget();
    }

    /// <summary>Drops all that match, but for one that is already playing.</summary>
    public void Remove(BaseNotificationData data)
    {
        _queuedNotifications.RemoveAll(data.Matches);
        foreach (var group in _deferredNotifications.Values)
            group.RemoveAll(data.Matches);
    }

    public void PlayDeferred(NotificationDeferType deferType)
    {
        // The group leaves the dictionary here, so a second call does nothing until Notify has
        // started a new group.
        if (!_deferredNotifications.Remove(deferType, out var group))
            return;
        foreach (var data in group)
            AddOrMerge(_queuedNotifications, data);
        Play().Forget();
    }

    /// <summary>
    /// The earlier entry keeps its place and absorbs the newer one, which is not stored. Entries of
    /// a released group are compared with the queue again, since the same thing may wait in both.
    /// </summary>
    private static void AddOrMerge(List<BaseNotificationData> list, BaseNotificationData data)
    {
        if (list.Find(data.Matches) is { } earlier)
            earlier.Merge(data);
        else
            list.Add(data);
    }

    private List<BaseNotificationData> GroupOf(NotificationDeferType deferType) =>
        _deferredNotifications.GetValueOrDefault(deferType) ?? (_deferredNotifications[deferType] = []);

    private async GameTask Play()
    {
        if (_isPlaying)
            return;
        _isPlaying = true;
        while (_queuedNotifications is [var next, ..] && !Application.IsQuitting)
        {
            // Taken out before it shows, so data that matches the toast on screen is queued as a
            // new entry and not merged into it.
            _queuedNotifications.RemoveAt(0);
            try
            {
                await Show(next).SuppressCancellation();
            }
            catch (Exception exception)
            {
                // One failed toast must not end the loop: an exception that got out would leave
                // _isPlaying true, and no later toast would play.
                Log.Exception(exception);
            }
        }

        _isPlaying = false;
    }
}
