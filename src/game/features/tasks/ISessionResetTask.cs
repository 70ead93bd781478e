namespace Vesk.Data.DailyTasks;

/// <summary>Starts over each time the game starts.</summary>
public interface ISessionResetTask : IResetableTask;
