using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

[Serializable]
public sealed class TasksData
{
    /// <summary>On the game's clock. A new player's are long past, so both schedules start with a reset.</summary>
    public Dictionary<TaskScheduleType, DateTime> NextResetDates = new()
    {
        [TaskScheduleType.Daily] = DateTime.MinValue,
        [TaskScheduleType.Weekly] = DateTime.MinValue,
    };

    public Dictionary<TaskScheduleType, ScheduleTypeData> HandlerDatas = [];
}
