using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>
/// Where in a level's file each thing is written, as keys and list positions for
/// <see cref="ContentRule"/>'s faults: in the short form, whose things lie in named places, or in the full one.
/// </summary>
internal sealed class LevelPlaces(string path, LevelConfig level)
{
    private const string Giver = nameof(ItemSpawnInteractiveConfig);

    /// <summary>A file that names its places is in the short form.</summary>
    public bool IsPlan { get; } = ContentLibrary.FindFile($"{path}.yaml")?.ReadYaml()["places"] is not null;

    /// <summary>A plan lists each item's places under its id, those from the start apart from those brought in later.</summary>
    public object[] Item(int index)
    {
        var item = level.Items[index];
        if (!IsPlan)
            return ["items", index];

        var before = level.Items.Take(index).Count(other => other.Id == item.Id && other.EnabledInitially == item.EnabledInitially);
        return [item.EnabledInitially ? "items" : "later", item.Id, before];
    }

    /// <summary>The interactive object at that position, or one of its fields.</summary>
    public object[] Object(int index, string? shortField = null, string? fullField = null) =>
        IsPlan
            ? ["objects", index, .. Field(shortField)]
            : ["interactiveObjects", index, "value", Giver, .. Field(fullField)];

    public object[] SpawnPoint(int giver, int point) =>
        [.. Object(giver, "to", "spawnPoints"), point];

    public object[] Pickup(int index, string? shortField = null, string? fullField = null) =>
        IsPlan ? ["pickups", index, .. Field(shortField)] : ["currencyObjectConfigs", index, .. Field(fullField)];

    /// <summary>A plan's targets are what it holds, so a fault in them lies where the item is first handed out.</summary>
    public object[] Target(string itemId)
    {
        var index = level.Targets.ToList().FindIndex(target => target.ItemID == itemId);
        return IsPlan || index < 0 ? Supplier(itemId) : ["targets", index];
    }

    /// <summary>The first thing that puts the item on the board: an item, an object that gives it or a mini-game.</summary>
    public object[] Supplier(string itemId)
    {
        var item = level.Items.ToList().FindIndex(item => item.Id == itemId);
        if (item >= 0)
            return Item(item);

        var giver = level.InteractiveObjects.ToList()
            .FindIndex(entry => entry.Value is ItemSpawnInteractiveConfig one && one.ItemId == itemId);
        if (giver >= 0)
            return Object(giver, "gives", "itemId");

        var game = level.MiniGames.ToList().FindIndex(game => game.ResultItemID == itemId);
        if (game >= 0)
            return ["miniGames", game, "resultItemID"];
        return IsPlan ? [] : ["targets"];
    }

    /// <summary>Where the board's first items would be written: a plan that has none keeps all of them for later.</summary>
    public object[] FirstItems => IsPlan ? ["later"] : ["items"];

    /// <summary>A plan's spawn points are the free places of its location that lie nearest to its first view.</summary>
    public object[] SpawnPoints(string fullField) => IsPlan ? ["places"] : [fullField];

    private static string[] Field(string? name) => name is null ? [] : [name];
}
