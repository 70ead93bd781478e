using Quillmar;
using Quillmar.Engine;
using Vesk.LocalNotifications;

namespace Vesk.Data;

/// <summary>Remembers the player's choices. Whoever changes the sound, the music or the language applies it.</summary>
public sealed class Settings : BaseDataManager<SettingsData>
{
    public bool SoundEnabled
    {
        get => Data.SoundEnabled;
        set => Change(data => data.SoundEnabled = value);
    }

    public bool MusicEnabled
    {
        get => Data.MusicEnabled;
        set => Change(data => data.MusicEnabled = value);
    }

    public bool VibrationEnabled
    {
        get => Data.VibrationEnabled;
        set => Change(data => data.VibrationEnabled = value);
    }

    public bool FacebookRewardClaimed
    {
        get => Data.FacebookRewardClaimed;
        set => Change(data => data.FacebookRewardClaimed = value);
    }

    public bool InstagramRewardClaimed
    {
        get => Data.InstagramRewardClaimed;
        set => Change(data => data.InstagramRewardClaimed = value);
    }

    /// <summary>Null or empty for the system's language.</summary>
    public string? SelectedLocaleID
    {
        get => Data.SelectedLocaleID;
        set => Change(data => data.SelectedLocaleID = value);
    }

    public bool NotificationsEnabled => Data.NotificationsEnabled;

    /// <summary>Read <see cref="NotificationsEnabled"/> afterwards to learn whether it took effect.</summary>
    public async GameTask TrySetNotificationsEnabled(bool value)
    {
        if (value && !await Services.Require<LocalNotificationsService>().RequestPermission())
            return;

        Notifications.Enabled = value;
        Change(data => data.NotificationsEnabled = value);
    }
}
