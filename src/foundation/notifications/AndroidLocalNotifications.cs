/*
 * Passes notifications to the host's notification center, or to one that only logs if the host has
 * none. The constructor loads the ids saved by earlier runs before it registers the channel. Each
 * send adds an id and saves the whole set, and cancelling everything empties both the set and the
 * preference.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Sends on one channel and keeps the ids in the preferences, so that a later run can cancel them.</summary>
public sealed class AndroidLocalNotifications : ILocalNotifications
{
    private const string ChannelId = "NotificationChannel";
    private const string PreferenceKey = "Notifications";

    private readonly INotificationCenter _center =
        Application.FindFacility<INotificationCenter>() ?? new LoggingNotificationCenter();

    private readonly HashSet<int> _notificationIds = [];
    private readonly string _smallIconId;
    private readonly string _largeIconId;
    private readonly Color? _defaultColor;

    public AndroidLocalNotifications(string name, string description, string smallIconId, string largeIcon, Color? color)
    {
        (_smallIconId, _largeIconId, _defaultColor) = (smallIconId, largeIcon, color);
        // Loaded before anything is sent, because the first send overwrites the preference with
        // this set and would lose the older ids.
        foreach (var piece in Preferences.GetString(PreferenceKey).Split(','))
        {
            // The saved form ends in a comma, so "3,7," splits into 3, 7 and an empty piece, which
            // fails to parse and is skipped.
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                _notificationIds.Add(id);
        }

        _center.RegisterChannel(new NotificationChannel(ChannelId, name, description)
        {
            IsHighImportance = true,
            ShowsBadge = true,
            HasLights = true,
            Vibrates = true,
            IsPublicOnLockScreen = true,
        });
    }

    public int SendNotification(string title, string text, DateTime fireTime, Color? color)
    {
        var id = _center.Send(
            new(title, text, _smallIconId, _largeIconId, fireTime, AutoCancel: true, color ?? _defaultColor), ChannelId);
        _notificationIds.Add(id);
        // Saved at each send, so the id is on record even if the run ends without a cancel.
        WriteIds();
        return id;
    }

    public void ClearShowingNotifications() => _center.RemoveAllShown();

    /// <summary>
    /// The id stays in the set and in the preference until everything is cancelled.
    /// </summary>
    public void CancelPendingNotification(int id) => _center.CancelScheduled(id);

    public void CancelAllPendingNotifications()
    {
        _center.CancelAll();
        // Goes through the ids one by one as well, including those that the constructor read from
        // an earlier run.
        foreach (var id in _notificationIds)
            _center.Cancel(id);
        _notificationIds.Clear();
        WriteIds();
    }

    /// <summary>
    /// Writes each id with a comma behind it in the invariant culture, matching how the constructor
    /// parses them.
    /// </summary>
    private void WriteIds() => Preferences.SetString(
        PreferenceKey, string.Concat(_notificationIds.Select(id => FormattableString.Invariant($"{id},"))));
}
