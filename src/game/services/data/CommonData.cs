/*
 * Holds the values that Common reads and changes, such as the session count and total play time.
 */
using System;

namespace Vesk.Data;

[Serializable]
public sealed class CommonData
{
    public int SessionsCount;
    public bool RateUsAccepted;
    /// <summary>
    /// Starts at DateTime.MinValue, so the seven-day delay in Common counts as passed before the
    /// first showing.
    /// </summary>
    public DateTime RateUsLastShowDate;
    public DateTime NotificationsPermissionLastShowDate;
    public TimeSpan LifetimeDuration;
}
