using System;
using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>Compares all play time in seconds. If that fails at first, it is met on reaching the number.</summary>
internal sealed class TimeFromGameStartTrigger : BaseTrigger
{
    public TimeFromGameStartTrigger(TriggerConfig config)
    {
        var configured = TimeSpan.FromSeconds(ParseNumber(config.Params[1]));
        var lifetime = Service.Data.Common.LifetimeDuration;
        IsCompleted = Comparison.IsValid(lifetime.TotalSeconds, config.Params[0], configured.TotalSeconds);
        if (IsCompleted)
            return;

        var timer = new Timer(configured - lifetime);
        timer.Elapsed += OnCompleted;
        timer.Start();
    }
}
