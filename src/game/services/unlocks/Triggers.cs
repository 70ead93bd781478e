using System;
using System.Linq;
using Vesk.Config;

namespace Vesk.Unlocks;

/// <summary>A live unlock condition. It starts to watch the player's data when it is made.</summary>
public sealed class Triggers
{
    private readonly UnlockType _unlockType;
    private readonly BaseTrigger[] _triggers;

    public Triggers(UnlockCondition unlockCondition)
    {
        _unlockType = unlockCondition.UnlockType;
        _triggers = Array.ConvertAll(unlockCondition.TriggerConfigs, Factory.Create);
        foreach (var trigger in _triggers)
            trigger.Completed += OnTriggerCompleted;
    }

    /// <summary>Raised at most once, and never while it is made: ask <see cref="IsCompleted"/> first.</summary>
    public event Action? Completed;

    public bool IsCompleted => _unlockType switch
    {
        UnlockType.AllTriggers => Array.TrueForAll(_triggers, trigger => trigger.IsCompleted),
        UnlockType.OneOf => Array.Exists(_triggers, trigger => trigger.IsCompleted),
        _ => throw new ArgumentOutOfRangeException(null, _unlockType, null),
    };

    /// <summary>One line for each trigger, met or not; empty for a kind that has nothing to say.</summary>
    public string GetUnlockText() => string.Join('\n', _triggers.Select(trigger => trigger.GetUnlockText()));

    private void OnTriggerCompleted()
    {
        if (!IsCompleted)
            return;

        // Let go first: a handler may complete another of the triggers.
        foreach (var trigger in _triggers)
            trigger.Completed -= OnTriggerCompleted;
        (var handlers, Completed) = (Completed, null);
        handlers?.Invoke();
    }

    public static class Factory
    {
        public static BaseTrigger Create(TriggerConfig config) => config.TriggerType switch
        {
            TriggerType.Initial => new InitialTrigger(),
            TriggerType.LevelComplete => new LevelCompleteTrigger(config),
            TriggerType.Session => new SessionTrigger(config),
            TriggerType.CompletedLevelsCount => new CompletedLevelsTrigger(config),
            TriggerType.TimeFromGameStart => new TimeFromGameStartTrigger(config),
            TriggerType.UnlockLocation => new LocationUnlockTrigger(config),
            TriggerType.CompletedLevelsPerSessionCount => new CompletedLevelsPerSessionCountTrigger(config),
            TriggerType.FeatureUnlockItemCollected => new FeatureUnlockItemCollectedTrigger(config),
            var type when Enum.IsDefined(type) => throw new NotSupportedException($"There is no {type} trigger."),
            _ => throw new ArgumentOutOfRangeException(nameof(config)),
        };
    }
}
