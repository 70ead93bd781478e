namespace Vesk.Config;

/// <summary>Saves hold these numbers.</summary>
public enum TaskScheduleType
{
    Any = 0,
    Daily = 1,
    Weekly = 2,
}
