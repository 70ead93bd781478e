using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>The spawners' and triggers' diagnostics, which are silent unless the debug options ask for them.</summary>
internal static class SpawnerLog
{
    private static bool IsEnabled => Services.Get<VerboseModeService>() is { SpawnerLogsEnabled: true };

    public static void Info(string message)
    {
        if (IsEnabled)
            Log.Info(message);
    }

    public static void Error(string message)
    {
        if (IsEnabled)
            Log.Error(message);
    }

    public static void WrongData(BaseTriggerData data) => Error($"Wrong data type {data.GetType()}");
}
