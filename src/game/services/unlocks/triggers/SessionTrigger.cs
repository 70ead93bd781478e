using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Compares the number of starts of the game, which cannot change while it runs.</summary>
internal sealed class SessionTrigger : BaseTrigger
{
    public SessionTrigger(TriggerConfig config) => IsCompleted =
        Comparison.IsValid(Service.Data.Common.SessionsCount, config.Params[0], ParseNumber(config.Params[1]));
}
