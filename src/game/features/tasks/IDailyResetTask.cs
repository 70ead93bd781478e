namespace Vesk.Data.DailyTasks;

/// <summary>Starts over each day, in whichever list it stands.</summary>
public interface IDailyResetTask : IResetableTask;
