using Vesk.Config;

namespace Vesk.Core;

public interface ISavableTrigger
{
    SpawnerTriggerType TriggerType { get; }

    /// <summary>The trigger's own record, not a copy.</summary>
    BaseTriggerData Data { get; }

    /// <summary>Takes over a saved record, and fires if that already meets the condition.</summary>
    void SetData(BaseTriggerData data);
}
