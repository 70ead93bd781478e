namespace Vesk.Data.DailyTasks;

/// <summary>A task that has to be finished within a shorter time than its schedule's period.</summary>
public interface IResetableTask
{
    void ResetProgress();
}
