using Vesk.Config;

namespace Vesk.Core;

/// <summary>Fires whenever an item lands while the board is empty, and is set until another is made.</summary>
public sealed class AllItemsCollectedTrigger : BaseItemSpawnerTrigger
{
    public AllItemsCollectedTrigger(
        IGameController gameController, ItemSpawnerTriggerConfig config, ArrivalStage arrivals)
        : base(gameController, config)
    {
        Finder.ItemFoundFlyCompleted.Add(arrivals, OnItemFound);
        Spawner.ItemSpawned += OnItemSpawned;
    }

    public override void Unload()
    {
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
        Spawner.ItemSpawned -= OnItemSpawned;
    }

    protected override void Evaluate()
    {
        if (!Finder.IsAnyItemLeft)
            Invoke();
    }

    private void OnItemFound(ItemView item) => Evaluate();

    private void OnItemSpawned(ItemView item) => Revoke();
}
