/*
 * Checks on creation whether the location is already open, and only otherwise listens to
 * Locations.Unlocked until the id from Params[0] comes by.
 */
using Vesk.Config;
using Vesk.Data;

namespace Vesk.Unlocks;

/// <summary>Met when a location is open.</summary>
internal sealed class LocationUnlockTrigger : BaseTrigger
{
    private readonly string _locationID;

    public LocationUnlockTrigger(TriggerConfig config)
    {
        _locationID = config.Params[0];
        IsCompleted = Locations.IsUnlocked(_locationID);
        if (!IsCompleted)
            Locations.Unlocked += OnLocationUnlocked;
    }

    private static Locations Locations => Service.Data.Locations;

    public override string GetUnlockText() => Texts.Get("LevelPreview/UnlockLocationText", NameOfLocation(_locationID));

    private void OnLocationUnlocked(string locationId)
    {
        // The event carries the id of whichever location opened, so the trigger stays subscribed
        // through the others.
        if (locationId != _locationID)
            return;

        Locations.Unlocked -= OnLocationUnlocked;
        OnCompleted();
    }
}
