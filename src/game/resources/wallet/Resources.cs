using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

public delegate void ResourceChangedDelegate(ResourceType type, int before, int after);

/// <summary>The wallet. It sets no bounds: ask <see cref="IsEnough(ResourceType, int)"/> before spending.</summary>
public sealed class Resources : BaseDataManager<ResourcesData>
{
    private const int InitialBoosterAmount = 3;

    private static readonly ResourceType[] InitialBoosters =
        [ResourceType.HintBooster, ResourceType.PointerBooster, ResourceType.MagnetBooster, ResourceType.WandBooster];

    private readonly Dictionary<ResourceType, ResourceHandler> _resourceHandlers;
    private readonly Dictionary<ResourceType, ResourceChangedDelegate?> _changedActions = [];

    /// <summary>What <see cref="SpendHeld"/> has taken that the file does not show yet, by type.</summary>
    private readonly Dictionary<ResourceType, int> _held = [];

    internal Resources()
    {
        _resourceHandlers = Data.Resources.ToDictionary(
            entry => entry.Key, entry => new ResourceHandler(entry.Key, entry.Value));
        if (!Data.InitialResourcesAdded)
            AddInitialResources().Forget();
    }

    public event ResourceChangedDelegate? Changed;

    /// <summary>Left out for a change that a counter should not show yet, as while a reward flies to it.</summary>
    public event ResourceChangedDelegate? ChangedAnimated;

    public int GetAmount(ResourceType type) => _resourceHandlers.GetValueOrDefault(type)?.Data.Amount ?? 0;

    /// <summary>A resource that the player never had is not even enough for a price of 0.</summary>
    public bool IsEnough(ResourceType type, int amount) =>
        _resourceHandlers.TryGetValue(type, out var handler) && handler.IsEnough(amount);

    public bool IsEnough(ResourceAdjustment adjustment) => IsEnough(adjustment.Resource, adjustment.Amount);

    /// <summary>Listeners see the new amount before it is saved. One that fails is logged and stops nothing.</summary>
    public void Adjust(ResourceType type, int amount, Source source, bool withAnimateEvent = true)
    {
        if (!_resourceHandlers.TryGetValue(type, out var handler))
            _resourceHandlers[type] = handler = new ResourceHandler(type, Data.Resources[type] = new ResourceData());

        var before = handler.Data.Amount;
        handler.Adjust(amount);
        var after = handler.Data.Amount;

        Raise(_changedActions.GetValueOrDefault(type), type, before, after);
        Raise(Changed, type, before, after);
        if (withAnimateEvent)
            Raise(ChangedAnimated, type, before, after);
        Service.Analytics.Resources.ResourceChanged(type, before, after, source);
        Save();
    }

    public void Adjust(ResourceAdjustment adjustment, Source source, bool withAnimateEvent = true) =>
        Adjust(adjustment.Resource, adjustment.Amount, source, withAnimateEvent);

    public void Adjust(IEnumerable<ResourceAdjustment> adjustments, Source source, bool withAnimateEvent = true)
    {
        foreach (var adjustment in adjustments)
            Adjust(adjustment, source, withAnimateEvent);
    }

    public void Spend(ResourceType type, int amount, Source source) => Adjust(type, -amount, source);

    public void Spend(ResourceAdjustment adjustment, Source source) =>
        Spend(adjustment.Resource, adjustment.Amount, source);

    /// <summary>
    /// Spends for everyone who looks, but the file keeps the amount until the hold is kept, which the caller does in
    /// the save group of what it paid for: a kill before then leaves the player what was not yet had.
    /// </summary>
    public ResourceHold SpendHeld(ResourceType type, int amount, Source source)
    {
        _held[type] = _held.GetValueOrDefault(type) + amount;
        Spend(type, amount, source);
        return new ResourceHold(this, type, amount, source);
    }

    public void SubscribeOnChange(ResourceType type, ResourceChangedDelegate onChanged) =>
        _changedActions[type] = _changedActions.GetValueOrDefault(type) + onChanged;

    public void UnsubscribeOnChange(ResourceType type, ResourceChangedDelegate onChanged) =>
        _changedActions[type] = _changedActions.GetValueOrDefault(type) - onChanged;

    /// <summary>Ends a hold: kept, the spend is saved; else the amount comes back.</summary>
    internal void Settle(ResourceHold hold, bool keep)
    {
        _held[hold.Type] -= hold.Amount;
        if (keep)
            Save();
        else
            Adjust(hold.Type, hold.Amount, hold.Source);
    }

    /// <summary>Writes the held amounts as not yet spent.</summary>
    protected override void Save()
    {
        var held = _held.Where(entry => entry.Value != 0).ToArray();
        foreach (var (type, amount) in held)
            _resourceHandlers[type].Adjust(amount);
        try
        {
            base.Save();
        }
        finally
        {
            foreach (var (type, amount) in held)
                _resourceHandlers[type].Adjust(-amount);
        }
    }

    private static void Raise(ResourceChangedDelegate? handlers, ResourceType type, int before, int after)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard((handler, type, before, after), static change => change.handler(change.type, change.before, change.after));
    }

    private async GameTask AddInitialResources()
    {
        // Movements are reported to a service that starts later than this one.
        await GameTask.WaitUntil(() => Services.Initialized);
        Data.InitialResourcesAdded = true;
        foreach (var booster in InitialBoosters)
            Adjust(booster, InitialBoosterAmount, Source.InitialResource);
    }
}
