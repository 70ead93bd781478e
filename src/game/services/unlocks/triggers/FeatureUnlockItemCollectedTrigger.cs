using System;
using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Met when an item is found. The find is not saved, so a later run asks whether its feature is open.</summary>
internal sealed class FeatureUnlockItemCollectedTrigger : BaseTrigger
{
    private readonly string _itemId;

    public FeatureUnlockItemCollectedTrigger(TriggerConfig config)
    {
        _itemId = config.Params[1];
        IsCompleted = Service.Data.FeatureUnlock.IsUnlocked(Enum.Parse<FeatureType>(config.Params[0]));
        if (!IsCompleted)
            Game.ObjectFound += OnObjectFound;
    }

    private void OnObjectFound(string objectId)
    {
        if (objectId != _itemId)
            return;

        Game.ObjectFound -= OnObjectFound;
        OnCompleted();
    }
}
