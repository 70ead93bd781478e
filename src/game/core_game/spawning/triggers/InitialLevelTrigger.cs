using Vesk.Config;

namespace Vesk.Core;

/// <summary>Is set from the start. Nobody hears it fire, so by itself it never makes a spawner release anything.</summary>
public sealed class InitialLevelTrigger : BaseItemSpawnerTrigger
{
    public InitialLevelTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
        : base(gameController, config) => Invoke();
}
