using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Something on the board that reacts to a tap once its trigger has fired.</summary>
public abstract class BaseInteractiveObject : Element, IPressable, IClickableItem
{
    /// <summary>In screen units. A pointer that travels further is panning the board.</summary>
    private const float MaxClickDistance = 60;

    private Vector2 _lastClickPosition;

    /// <summary>A tap was accepted.</summary>
    public event Action<IClickableItem>? Clicked;

    /// <summary>What the tap started has been done.</summary>
    public event Action<BaseInteractiveObject>? Interacted;

    public BaseItemSpawnerTrigger? Trigger { get; private set; }

    public IGameController GameController { get; private set; } = null!;

    /// <summary>Its kind.</summary>
    public string ID { get; private set; } = "";

    /// <summary>Tells it from the level's other objects.</summary>
    public int UniqueID { get; private set; }

    public virtual bool CanInteract => Trigger is { IsTriggered: true };

    public bool IsFindable => this.IsAlive() && CanInteract;

    public virtual float HighlightRadius => Box.LongerSide();

    public Vector2 HighlightPosition => Box.WorldCenter();

    /// <summary>
    /// The player has tapped it open since the level opened. The board takes taps before the level page counts as open,
    /// so this may be so by the time that anything waiting for the page comes along.
    /// </summary>
    public bool HasBegun { get; private set; }

    public virtual void SetData(string id, IGameController gameController, int uniqueID, InteractiveObjectData? data)
    {
        (ID, GameController, UniqueID, HasBegun) = (id, gameController, uniqueID, false);
        var meta = Service.Configs.Require<InteractiveObjectsConfig>().GetMetaConfig(id)
            ?? throw new InvalidOperationException($"There is no interactive object '{id}'.");
        Trigger = ItemSpawnerTriggersFactory.GetSpawnerTrigger(
            gameController, meta.TriggerConfig, ArrivalStage.ObjectTriggers);
    }

    public virtual void Unload() => Trigger?.Unload();

    public void OnDown(InputPoint point)
    {
        if (point.Has(TouchState.Down))
            _lastClickPosition = point.Position;
    }

    public void OnUp(InputPoint point)
    {
        if (point.Has(TouchState.Up) && Vector2.Distance(_lastClickPosition, point.Position) <= MaxClickDistance)
            Interact().Forget();
    }

    /// <summary>Nothing saves the trigger, so in a resumed level it is worked out again from the board.</summary>
    internal void CatchUp()
    {
        if (Trigger is ItemsCollectedTrigger counter)
            counter.CountEarlierFinds();
        Trigger?.CatchUp();
    }

    protected abstract GameTask ProcessInteraction();

    protected virtual void OnInteractionsCompleted()
    {
    }

    /// <summary>Fires the trigger, and keeps it from lapsing.</summary>
    protected void Unlock()
    {
        Trigger?.Unload();
        Trigger?.ForceTrigger();
    }

    private async GameTask Interact()
    {
        if (!CanInteract)
            return;
        HasBegun = true;
        Log.Raise(Clicked, this);
        if (Service.Data.Settings.VibrationEnabled)
            Vibrator.Haptic(HapticType.LightImpact);
        await ProcessInteraction();
        Log.Raise(Interacted, this);
        OnInteractionsCompleted();
    }
}
