namespace Vesk.Config;

/// <summary>A list holds at most one task of each category.</summary>
public enum TaskCategory
{
    Hints,
    Progress,
    Reward,
    Time,
    Ads,
    Premium,
    Puzzle,
    Tasks,
    DailyTasks,
}
