using System;
using System.Collections.Generic;

namespace Vesk.Data.DailyTasks;

/// <summary>The current day, or week, of one schedule.</summary>
[Serializable]
public sealed class ScheduleTypeData
{
    /// <summary>The list that was drawn last, which the next draw avoids.</summary>
    public List<string> LastUsedTaskIds = [];

    /// <summary>Empty until a list is drawn.</summary>
    public List<string> CurrentTaskIds = [];

    public List<string> CollectedTasks = [];

    /// <summary>The thresholds of the chests that were opened.</summary>
    public List<int> CollectedBoxes = [];

    public int CollectedPoints;

    /// <summary>The tasks' own lists, not copies: see <see cref="BaseTask.CurrentProgresses"/>.</summary>
    public Dictionary<string, List<int>> TaskProgresesByIDs = [];

    /// <summary>Starts a new period, remembering only what was drawn last.</summary>
    public void Clear()
    {
        CollectedPoints = 0;
        CurrentTaskIds.Clear();
        CollectedTasks.Clear();
        CollectedBoxes.Clear();
        TaskProgresesByIDs.Clear();
    }
}
