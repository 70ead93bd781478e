using System;

namespace Vesk.Data;

[Serializable]
public sealed class WelcomeBackData
{
    public DateTime LastLoginDate;

    /// <summary>In whole days, since the last gift.</summary>
    public int LongestAbsenceCount;
}
