/*
 * Turns clicks on the booster panel into running, paid-for boosters. Preload builds one booster
 * for each type the panel lists and subscribes to its clicks; OnButtonClicked then checks stock,
 * checks that no other booster runs, and only then starts and charges. Finishing the level ends
 * running uses, and Unload undoes what Preload set up. A page without a panel leaves the map
 * empty, so the other methods find nothing to do.
 */
using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;
using static Vesk.Analytics.Resources;

namespace Vesk.Core;

/// <summary>Starts the level's boosters, one at a time, and charges for those that did start.</summary>
public sealed class BoostersSubService(CoreViews coreViews) : CoreGameSubService
{
    private readonly Dictionary<ResourceType, BaseBooster> _boostersMap = [];

    /// <summary>It has started and has been paid for.</summary>
    public static event Action<BaseBooster>? BoosterUsed;

    public bool IsBoosterInUse
    {
        get
        {
            foreach (var booster in _boostersMap.Values)
            {
                if (booster.UseInProgress)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Null for a kind that the page does not offer.</summary>
    public BaseBooster? GetBooster(ResourceType type) => _boostersMap.GetValueOrDefault(type);

    /// <summary>
    /// The panel's Sounds must have an entry for each of its ResourceTypes, and no type may be
    /// listed twice, or the lookup or Add throws while the level loads.
    /// </summary>
    public override GameTask Preload()
    {
        if (coreViews.BoosterButtons is not { } panel)
            return GameTask.Completed;

        foreach (var type in panel.ResourceTypes)
            _boostersMap.Add(type, CreateBooster(type, panel.Sounds[type]));
        panel.ButtonClicked += OnButtonClicked;
        return GameTask.Completed;
    }

    public override void OnLevelCompleted()
    {
        foreach (var booster in _boostersMap.Values)
            booster.EndUse();
    }

    /// <summary>
    /// Unsubscribes before the boosters unload, so that no click can start one that is being taken
    /// down. The panel may be null here just as in Preload.
    /// </summary>
    public override void Unload()
    {
        coreViews.BoosterButtons?.ButtonClicked -= OnButtonClicked;
        foreach (var booster in _boostersMap.Values)
            booster.Unload();
        _boostersMap.Clear();
    }

    private BaseBooster CreateBooster(ResourceType type, BoosterButton.Sounds sounds) => type switch
    {
        ResourceType.HintBooster => new HintBooster(GameController, sounds, coreViews.ScrollViewNew),
        ResourceType.PointerBooster => new PointerBooster(GameController, sounds, coreViews),
        ResourceType.MagnetBooster => new MagnetBooster(GameController, sounds, coreViews),
        ResourceType.WandBooster => new WandBooster(GameController, sounds),
        _ => throw new ArgumentException($"Unknown booster type {type}"),
    };

    /// <summary>
    /// Stock is tested before the running use, so a player with none left gets the store even while
    /// another booster runs.
    /// </summary>
    private void OnButtonClicked(BoosterButton button)
    {
        var (type, wallet) = (button.ResourceType, Service.Data.Resources);
        if (GetBooster(type) is not { } booster)
            return;

        if (!wallet.IsEnough(type, 1))
        {
            MessageManager.Open<BoosterStoreMessageBox, BoosterStoreMessageBox.Data>(new() { ResourceType = type });
            SoundManager.PlayRemoteSoundIfNotEmpty(coreViews.BoosterButtons?.NotEnoughResourcesSound);
        }
        else if (IsBoosterInUse)
        {
            FloatingMessage.Show(Localization.Get("FloatingMessage/BoosterInUse"), button.SceneObject.Layer);
        }
        else
        {
            // A start and its charge are one change, with what the start saves (triggers fired to release items).
            using var together = Storage.Together();
            // TryUse returns false when there is nothing to act on; the method then leaves before
            // SpendHeld, and the click costs nothing.
            if (!booster.TryUse(button))
                return;

            // The booster receives the held payment because some, such as MagnetBooster, settle it
            // only with their effect.
            booster.Charge(wallet.SpendHeld(type, 1, Source.BoosterUse));
            Log.Raise(BoosterUsed, booster);
        }
    }
}
