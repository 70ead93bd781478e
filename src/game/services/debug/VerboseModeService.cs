namespace Vesk;

/// <summary>Switches for extra logging, set from the debug options.</summary>
public sealed class VerboseModeService : Service
{
    public bool SpawnerLogsEnabled { get; set; }

    public bool MiniGameLogsEnabled { get; set; }

    public bool LocalNotificationsLogsEnabled { get; set; }
}
