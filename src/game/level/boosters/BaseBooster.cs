using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>A help that the player pays for. It lives as long as one level, and runs one use at a time.</summary>
public abstract class BaseBooster(IGameController gameController, BoosterButton.Sounds sounds)
{
    private CancellationTokenSource? _use;

    /// <summary>The unit that paid for the running use, while the disk has not yet taken it.</summary>
    private ResourceHold? _charge;

    public bool UseInProgress => _use is not null;

    protected IGameController GameController { get; } = gameController;

    protected BoosterButton.Sounds Sounds { get; } = sounds;

    protected ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    /// <summary>True if a use has started, which the caller then charges for.</summary>
    public abstract bool TryUse(BoosterButton button);

    /// <summary>
    /// Takes the unit that paid for the use that has just started, in the save group of the start. A booster whose
    /// effect is saved later holds it until then (<see cref="KeepCharge"/>), and gives it back if cut short before.
    /// </summary>
    public void Charge(ResourceHold charge)
    {
        if (IsChargedWithEffect && UseInProgress)
            _charge = charge;
        else
            charge.Keep();
    }

    /// <summary>Cuts a running use short. It has undone everything by the time this returns.</summary>
    public void EndUse() => _use?.Cancel();

    public virtual void Unload() => EndUse();

    /// <summary>What the use does reaches the disk only some frames after its start.</summary>
    protected virtual bool IsChargedWithEffect => false;

    /// <summary>Called in the save group that saves the use's effect, which the charge then joins.</summary>
    protected void KeepCharge()
    {
        _charge?.Keep();
        _charge = null;
    }

    protected static void ShowMessage(string key) => FloatingMessage.Show(Localization.Get(key), LevelLayers.Interface);

    /// <param name="use">
    /// Undoes its work in a finally block. It waits <see cref="GameTask.WithCancellation"/> only, for the undoing to
    /// come before the level goes, and not a frame after.
    /// </param>
    protected void StartUse(Func<CancellationToken, GameTask> use) => Run(use).Forget();

    /// <summary>Up to so many distinct items. If the board has too few, spawners' triggers fire early.</summary>
    protected List<ItemView> GetRandomItems(int amount, bool includeCollectionsItems, bool includeFeatureUnlockItems)
    {
        string[] excluded =
        [
            .. includeCollectionsItems
                ? []
                : GameController.RequireSubService<CollectionItemsSpawnerSubService>().SpawnedItems.Select(item => item.ID),
            .. includeFeatureUnlockItems
                ? []
                : GameController.RequireSubService<FeatureUnlockItemsSubService>().SpawnedItems.Select(item => item.ID),
        ];

        var items = Finder.GetRandomItems(amount, excluded);
        while (items.Count < amount)
        {
            var before = items.Count;
            var triggers = GameController.RequireSubService<ItemsSpawnerSubService>().GetNonTriggeredTriggers();
            foreach (var trigger in triggers.Shuffled().Take(amount - before))
                trigger.ForceTrigger();

            items = Finder.GetRandomItems(amount, excluded);
            if (items.Count == before)
                break;
        }

        return items;
    }

    /// <summary>Something to point out: any item, or else an object that is ready to hand one out.</summary>
    protected IClickableItem? GetItem() =>
        GetRandomItems(1, includeCollectionsItems: true, includeFeatureUnlockItems: true) is [var item]
            ? item
            : GameController.RequireSubService<InteractiveObjectsSubService>().SpawnedItems
                .OfType<ItemSpawnerInteractiveObject>().Where(spawner => spawner.CanInteract).ToList().Random();

    private async GameTask Run(Func<CancellationToken, GameTask> use)
    {
        _use = new();
        try
        {
            await use(_use.Token);
        }
        finally
        {
            _use = null;
            _charge?.GiveBack();
            _charge = null;
        }
    }
}
