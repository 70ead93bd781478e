/*
 * Holds the values behind Settings. Sound, music, vibration and notifications start on, both
 * reward flags off, and the locale null.
 */
using System;

namespace Vesk.Data;

[Serializable]
public sealed class SettingsData
{
    public bool SoundEnabled = true;
    public bool MusicEnabled = true;
    public bool VibrationEnabled = true;
    public bool NotificationsEnabled = true;
    public bool FacebookRewardClaimed;
    public bool InstagramRewardClaimed;
    public string? SelectedLocaleID;
}
