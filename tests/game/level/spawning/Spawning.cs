using System.Linq;
using Vesk.Config;

namespace Vesk.Tests.CoreGame;

/// <summary>Short ways to set up and play the levels of the spawning tests.</summary>
internal static class Spawning
{
    /// <summary>Crabs in zone 4 and anchors in zone 6 lie on the board; starfish wait, for zone 5.</summary>
    public static string Board(int crabs, int anchors, int waiting = 0)
    {
        var items = Enumerable.Repeat(("Crab", 4), crabs)
            .Concat(Enumerable.Repeat(("Anchor", 6), anchors))
            .Concat(Enumerable.Repeat(("Starfish", 5), waiting))
            .ToList();
        var entries = items.Select((item, i) => $"{{uniqueID: {i + 1}, id: {item.Item1}, zoneID: {item.Item2}, "
            + $"localPosition: [{item.Item2 * 30 - 150}, {i}], "
            + $"enabledInitially: {(item.Item2 == 5 ? "false" : "true")}}}");
        var targets = items.CountBy(item => item.Item1).Select(kind => $"{{itemID: {kind.Key}, amount: {kind.Value}}}");
        return $"items: [{string.Join(", ", entries)}]\ntargets: [{string.Join(", ", targets)}]\n";
    }

    /// <summary>Reads "type amount zone", where a dash leaves the amount out.</summary>
    public static string Trigger(string text)
    {
        var words = $"{text} - -".Split(' ').Select(word => word == "-" ? "" : word).ToArray();
        return $"{{triggerType: {words[0]}, param1: \"{words[1]}\", param2: \"{words[2]}\"}}";
    }

    /// <summary>Each spawner is its triggers, joined by " or " or by " and ", and releases so many items.</summary>
    public static void OpenWithSpawners(this LevelStage stage, string board, int amount, params string[] spawners)
    {
        var entries = spawners.Select((text, i) => $"S{i}: {{id: S{i}, itemsAmount: {amount}, "
            + $"unlockType: {(text.Contains(" and ") ? "AllTriggers" : "OneOf")}, "
            + $"triggerConfig: [{string.Join(", ", text.Replace(" and ", " or ").Split(" or ").Select(Trigger))}]}}");
        Boot.Replace<ItemSpawnersConfig>($"spawners: {{{string.Join(", ", entries)}}}");
        var ids = string.Join(',', spawners.Select((_, i) => $"S{i}"));
        stage.Open(board, $"maxVisibleItems: 20, spawnerIds: \"{ids}\"");
    }

    public static int Count(this LevelStage stage, string id) => stage.Items.Count(item => item.ID == id);

    /// <summary>Starts to collect such an item, and leaves it in flight.</summary>
    public static void Take(this LevelStage stage, string id) => stage.Items.First(item => item.ID == id).OnClick();

    /// <summary>Collects the items one after another, each until it has arrived.</summary>
    public static void Find(this LevelStage stage, params string[] ids)
    {
        foreach (var id in ids)
            stage.Game.Await(stage.Finder.Collect(stage.Items.First(item => item.ID == id)));
    }

    public static void Resume(this LevelStage stage)
    {
        stage.Leave();
        stage.Enter();
    }
}
