using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>
/// One condition within a level. It watches from its constructor on, so whoever subscribes afterwards must also look
/// at <see cref="IsTriggered"/>. With a parameter that does not parse, it fires only when it is forced.
/// </summary>
public abstract class BaseItemSpawnerTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
{
    private const string ZonePrefix = "Zone_";

    /// <summary>Can be raised again while the trigger is set.</summary>
    public event Action? Invoked;

    /// <summary>What is saved of the trigger has changed.</summary>
    public event Action? Updated;

    public bool IsTriggered { get; protected set; }

    public ItemSpawnerTriggerConfig Config { get; } = config;

    public virtual SpawnerTriggerType TriggerType => Config.TriggerType;

    protected ItemFinderSubService Finder => gameController.RequireSubService<ItemFinderSubService>();

    protected LevelProgressObserveSubService Progress => gameController.RequireSubService<LevelProgressObserveSubService>();

    protected ItemsSpawnerSubService Spawner => gameController.RequireSubService<ItemsSpawnerSubService>();

    /// <summary>Starts the measure over, if the trigger keeps one.</summary>
    public virtual void Reset()
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    /// <summary>Stops watching. The trigger stays as it is.</summary>
    public virtual void Unload()
    {
    }

    public virtual void ForceTrigger() => Invoke();

    /// <summary>Takes over what its owner has saved for this type of trigger, if anything.</summary>
    internal void Restore(Dictionary<SpawnerTriggerType, BaseTriggerData>? saved)
    {
        if (this is ISavableTrigger savable && saved?.GetValueOrDefault(TriggerType) is { } data)
            savable.SetData(data);
    }

    /// <summary>In a resumed level: is set, without firing, if it had fired by the time the level was left.</summary>
    internal virtual void Recall()
    {
    }

    /// <summary>In a resumed level: fires if the board already meets the condition, as no event will.</summary>
    internal void CatchUp()
    {
        if (!IsTriggered && Progress.GlobalItemsCollectedAmount > 0)
            Evaluate();
    }

    /// <summary>Tests the board as it is now. A trigger that keeps a measure of its own has nothing to test.</summary>
    protected virtual void Evaluate()
    {
    }

    protected void Invoke()
    {
        SpawnerLog.Info($"{GetType().Name} Invoked");
        IsTriggered = true;
        Log.Raise(Invoked);
    }

    protected void InvokeChangedEvent() => Log.Raise(Updated);

    protected void Revoke() => IsTriggered = false;

    /// <summary>Reads the first parameter.</summary>
    protected bool TryParseAmount<T>(string what, out T amount)
        where T : struct, INumber<T> => TryParse(Config.Param1, Config.Param1, what, out amount);

    /// <summary>Reads the second parameter.</summary>
    protected bool TryParseZone(out int zone) =>
        TryParse(Config.Param2.Replace(ZonePrefix, ""), Config.Param2, "zone num", out zone);

    /// <summary>Reads the second parameter, where an empty one gives null for the whole board.</summary>
    protected bool TryParseOptionalZone(out int? zone)
    {
        zone = null;
        if (string.IsNullOrEmpty(Config.Param2))
            return true;
        if (TryParseZone(out var number))
            zone = number;
        return zone is not null;
    }

    private static bool TryParse<T>(string number, string parameter, string what, out T value)
        where T : struct, INumber<T>
    {
        if (T.TryParse(number, CultureInfo.InvariantCulture, out value) && T.IsFinite(value))
            return true;
        SpawnerLog.Error($"Couldn't parse {what}. String - {parameter}");
        return false;
    }
}
