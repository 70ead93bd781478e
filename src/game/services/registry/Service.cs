using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>A part of the game that lives in <see cref="Services"/>. Most are listed in the services record.</summary>
public abstract class Service
{
    public static AnalyticsService Analytics => Services.Require<AnalyticsService>();

    public static ConfigsService Configs => Services.Require<ConfigsService>();

    public static DataService Data => Services.Require<DataService>();

    public static LoadService Load => Services.Require<LoadService>();

    /// <summary>Starts the service. All are registered by now, but only those listed earlier have started.</summary>
    public virtual GameTask OnRegistered(Progresses progresses) => GameTask.Completed;

    public virtual void OnUnregistered()
    {
    }

    /// <summary>Fills this service's share of the loading bar.</summary>
    protected void ReportStarted(Progresses progresses) => progresses.GetOrCreate(GetType().Name).Report(1);
}
