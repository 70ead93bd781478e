using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One task of a schedule's pool.</summary>
public sealed class TaskConfig
{
    [Authored] private string _id = null!;
    private object[]? _paramsObject;

    /// <summary>Saves know the task by it. Unique within a schedule.</summary>
    public string ID => _id;

    [Authored] public TaskType Type { get; }

    [Authored] public TaskCategory Category { get; }

    /// <summary>The target, as a whole number. Play time is counted in minutes.</summary>
    [Authored] public string Param1 { get; } = "";

    /// <summary>A game mode, a schedule or a number of boosters, for the kinds that take one.</summary>
    [Authored] public string Param2 { get; } = "";

    [Authored] public int PointsReward { get; }

    /// <summary>Sorts the rows.</summary>
    [Authored] public int Order { get; }

    /// <summary>Where the row's Go button leads.</summary>
    [Authored] public RedirectType RedirectType { get; }

    [Authored] public bool DependsOnFeature { get; }

    [Authored] public FeatureType FeatureDependency { get; }

    /// <summary>Whether steps short of the target show a toast. Reaching it always does.</summary>
    [Authored] public bool ShowProgressNotification { get; }

    [Authored] public NotificationDeferType NotificationDeferType { get; }

    /// <summary>The two parameters, as arguments for the description.</summary>
    public object[] ParamsObject => _paramsObject ??= [Param1, Param2];
}
