namespace Vesk.Core;

/// <summary>
/// The order in which the level hears that a found item has arrived
/// (<see cref="ItemFinderSubService.ItemFoundFlyCompleted"/>), whatever the order in which the sub-services, pages and
/// objects began to listen. Where the order matters for what the player sees or what is saved, the stage says why; the
/// others keep the places they have always had.
/// </summary>
public enum ArrivalStage
{
    /// <summary>The level's saved record of its finds takes this one.</summary>
    Record,

    /// <summary>
    /// The board and its zone count the item as found, and save. First of all counts: a release that came before
    /// would raise the zone's most items, and so change what is left of it for its triggers and in the save. Its own
    /// percentage and empty-zone triggers fire from here.
    /// </summary>
    Progress,

    /// <summary>The item leaves the item spawners' list, which the highlight reads to see the board empty.</summary>
    Board,

    /// <summary>
    /// The targets look whether the level is done. Its completion deletes the level's files, reports and saves the
    /// player's progress before any later stage hears the find, and looks whether a tutorial runs before this find can
    /// start one.
    /// </summary>
    Completion,

    /// <summary>
    /// Triggers of interactive objects and pickups that count arrivals. An object that this find unlocks is one that
    /// the highlight can pick at once.
    /// </summary>
    ObjectTriggers,

    /// <summary>The item leaves the feature items' list.</summary>
    FeatureItems,

    /// <summary>The targets strip: the item's cell bounces and shows its count, and the strip its total.</summary>
    TargetsStrip,

    /// <summary>With no item spawner's item left on the board, the nearest usable spawner object shines.</summary>
    Highlight,

    /// <summary>
    /// Triggers of item spawners that count arrivals, which may release items: after the counts, and after the
    /// highlight has seen the board as this find left it.
    /// </summary>
    SpawnerTriggers,

    /// <summary>A streak of quick finds. The level's last find counts, although completion has stopped it.</summary>
    Praise,

    /// <summary>The level page's widgets, such as the store button, which is off while items fly.</summary>
    Widgets,

    /// <summary>Tutorials that wait for finds: they read the counts, and start after completion has looked.</summary>
    Tutorial,
}
