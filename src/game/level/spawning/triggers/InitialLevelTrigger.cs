using Vesk.Config;

namespace Vesk.Core;

/// <summary>Is set from the start. Nobody hears it fire, so by itself it releases nothing.</summary>
public sealed class InitialLevelTrigger : BaseItemSpawnerTrigger
{
    public InitialLevelTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
        : base(gameController, config) => Invoke();
}
