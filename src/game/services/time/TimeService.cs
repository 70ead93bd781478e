using System;
using System.Globalization;
using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>The clock behind every decision about days and cool-downs.</summary>
public sealed class TimeService : Service, IUpdateListener
{
    private const string OffsetKey = "[TimeService] Seconds Offset";

    public event Action? OffsetChanged;

    /// <summary>The device's wall clock, moved by the offset.</summary>
    public DateTime Now =>
        DateTime.SpecifyKind(Time.Clock.GetLocalNow().DateTime, DateTimeKind.Local).AddSeconds(SecondsOffset);

    /// <summary>Set from the debug options, and kept across runs.</summary>
    public int SecondsOffset
    {
        get;
        set
        {
            field = value;
            Preferences.SetInt(OffsetKey, value);
            OffsetChanged?.Invoke();
        }
    }

    public override GameTask OnRegistered(Progresses progresses)
    {
        SecondsOffset = Preferences.GetInt(OffsetKey);
        Services.Require<UpdatableService>().AddListener(this);
        return GameTask.Completed;
    }

    public void OnUpdated()
    {
        if (Input.Text.Contains('1'))
            Log.Info(Now.ToString(CultureInfo.InvariantCulture));
    }
}
