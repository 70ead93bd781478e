using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Acts rehearsed headless, so that the real game can be played the same way in its window: from the same saves and
/// at the same size it shows the same in the same places.
/// </summary>
internal sealed partial class ScenarioPlayer
{
    /// <summary>
    /// What a kill must neither lose nor count twice: the level and the levels finished, the wallet with its boosters,
    /// the items still to find and those lying about, and each mini-game, solved or not, with its item on the board or
    /// not. Which items lie about is left out, since a booster takes them at random.
    /// </summary>
    public string Stakes => Read(() => string.Join("; ", (string[])
    [
        $"{Eyes.Level.GameController.LevelID} after {Service.Data.Game.TotalCompletedLevels} levels",
        .. Enum.GetValues<ResourceType>().Select(type => $"{type} {Service.Data.Resources.GetAmount(type)}"),
        $"{Eyes.Targets.ItemsLeft} to find",
        $"{Eyes.Items.Count()} lying about",
        .. Eyes.Level.RequireSubService<MiniGamesSubService>().SpawnedItems.Select(game =>
            $"game {game.UniqueID} {(game.IsCompleted ? "solved" : "unsolved")}"
            + (game.SpawnedResultItem.IsAlive() && Eyes.Items.Contains(game.SpawnedResultItem) ? " with its item" : "")),
    ]));

    /// <summary>
    /// Starts again with only these features open: the others greet the player on the hub once a day, and the real
    /// game, which does not know that the scenario has seen them, would greet again.
    /// </summary>
    public void OpenOnly(params FeatureType[] features)
    {
        WaitForStart();
        Do(_game, () => SaveRecord(new FeatureUnlockData { UnlockedFeatures = [.. features] }));
        KillAndRestart();
    }

    /// <summary>Where a click on the control whose path ends so lands, once it can be reached.</summary>
    public (int X, int Y) PointOf(string path) => Read(() =>
    {
        Vector2? point = null;
        Hands.Until(() => Eyes.IsStill && (point = Scenes.FindComponents<BoxCollider2D>()
            .Where(area => area.Transform.Path.EndsWith($"/{path}", StringComparison.Ordinal))
            .Select(Eyes.FindClickPoint).FirstOrDefault(found => found is not null)) is not null, path);
        return FromTop(point!.Value);
    });

    /// <summary>From now on what the hands do is also written down, until <see cref="StopRecording"/>.</summary>
    public void StartRecording() => _game.Run(inside => Hands.Current = new RecordingHands(inside, Hands.Current));

    /// <summary>
    /// The moves since <see cref="StartRecording"/>, for xdotool, with %w for the window, and the seconds for which
    /// the game ran on after the last.
    /// </summary>
    public (string Moves, double Tail) StopRecording() => Read(() =>
    {
        var recorder = (RecordingHands)Hands.Current;
        Hands.Current = recorder.Previous;
        return (recorder.Moves, recorder.SinceLastMove);
    });

    /// <summary>
    /// Drops the game, copies its saves aside while nothing writes to them, and starts it again. The copy can be laid
    /// back with <see cref="KillAndRestart(TempFolder, Action{string})"/>.
    /// </summary>
    public TempFolder KillAndKeepSaves()
    {
        var copy = new TempFolder();
        KillAndRestart(folder => CopyFolder(Path.Combine(folder, "saves"), copy.Path));
        return copy;
    }

    /// <summary>
    /// Drops the game, lays the kept saves back, so that what was done since is undone, and runs the action on the
    /// folder before the game starts again.
    /// </summary>
    public void KillAndRestart(TempFolder kept, Action<string> meanwhile) => KillAndRestart(folder =>
    {
        CopyFolder(kept.Path, Path.Combine(folder, "saves"));
        meanwhile(folder);
    });
}
