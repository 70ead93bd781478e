using Vesk.Config;

namespace Vesk.Core;

/// <summary>The level in play, as its sub-services, boosters, mini-games and tutorials see it.</summary>
public interface IGameController
{
    /// <summary>Empty while no level is loaded.</summary>
    string LevelID { get; }

    /// <summary>Fails while no level is loaded, which includes the sub-services' unloading.</summary>
    LevelConfig LevelConfig { get; }

    /// <summary>Fails for one that is not registered, as the praise may not be.</summary>
    T GetSubService<T>()
        where T : ICoreGameSubService;

    void OnLevelCompleted();

    void SetWidgetsStates(bool state);
}
