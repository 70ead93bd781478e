using System;

namespace Vesk.Data;

/// <summary>How often and how long the player has played, and when the game last asked a favour.</summary>
public sealed class Common : BaseDataManager<CommonData>
{
    private const int RateUsDaysDelay = 7;
    private const int NotificationsPermissionDaysDelay = 7;
    private const int LifetimeDurationTimerDuration = 5;

    public int SessionsCount => Data.SessionsCount;

    /// <summary>All play time so far, in steps of five seconds.</summary>
    public TimeSpan LifetimeDuration => Data.LifetimeDuration;

    public bool CanShowRateUs => !Data.RateUsAccepted && (Now - Data.RateUsLastShowDate).TotalDays > RateUsDaysDelay;

    public bool CanShowNotificationsPermission =>
        (Now - Data.NotificationsPermissionLastShowDate).TotalDays > NotificationsPermissionDaysDelay;

    public void OnRateUsShown() => Change(data => data.RateUsLastShowDate = Now);

    public void OnRateUsAccepted() => Change(data => data.RateUsAccepted = true);

    public void OnNotificationsPermissionShown() => Change(data => data.NotificationsPermissionLastShowDate = Now);

    internal void OnCreated()
    {
        Change(data => data.SessionsCount++);
        StartLifetimeTimer();
    }

    private void StartLifetimeTimer()
    {
        var timer = new Timer(TimeSpan.FromSeconds(LifetimeDurationTimerDuration));
        timer.Elapsed += () =>
        {
            // First, so that one failed save does not stop the count for good.
            StartLifetimeTimer();
            Change(data => data.LifetimeDuration += timer.Duration);
        };
        timer.Start();
    }
}
