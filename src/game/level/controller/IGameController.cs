using Vesk.Config;

namespace Vesk.Core;

/// <summary>The level in play, as its sub-services, boosters, mini-games and tutorials see it.</summary>
public interface IGameController
{
    /// <summary>Empty while no level is loaded.</summary>
    string LevelID { get; }

    /// <summary>Absent while no level is loaded, which includes the sub-services' unloading.</summary>
    LevelConfig? LevelConfig { get; }

    /// <summary>As <see cref="LevelConfig"/>, but fails while no level is loaded.</summary>
    LevelConfig LoadedLevelConfig { get; }

    /// <summary>Null for one that is not registered, as the praise may not be.</summary>
    T? GetSubService<T>()
        where T : ICoreGameSubService;

    /// <summary>As <see cref="GetSubService{T}"/>, but fails by name for one that is not registered.</summary>
    T RequireSubService<T>()
        where T : ICoreGameSubService;

    void OnLevelCompleted();

    void SetWidgetsStates(bool state);
}
