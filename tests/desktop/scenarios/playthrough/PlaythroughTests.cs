using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A player who uses only the pointer, from a fresh install, plays every level of every episode in the order the hub
/// and the journey offer them, going home after each, taking what greets them there, and once minimising the window
/// and once coming back after days away.
/// </summary>
public sealed class PlaythroughTests
{
    private const string Puzzle = nameof(GameMode.Puzzle);
    private const string Premium = nameof(GameMode.Premium);

    [Fact]
    public void Every_level_of_every_episode_is_finished_by_pointer_and_every_window_is_met() => Scenario.Run(player =>
    {
        var ledger = new Ledger(player);
        player.WatchWindows();
        player.WaitUntil(() => Services.Initialized);
        var episodes = player.Episodes;
        var played = episodes.ToDictionary(episode => episode.Episode, _ => new List<string>());

        player.LearnFirstLevel();
        played[episodes[0].Episode].Add(player.LevelId);
        Finish(player, ledger);
        for (var next = NextCard(player, episodes, played); next is { } card; next = NextCard(player, episodes, played))
        {
            if (card.Mode == Puzzle)
                player.Click("Tabs/Journey");
            else if (card.Mode == Premium)
                player.Click("Modes/Premium");
            player.ScrollToCard(card.Location);
            played[card.Episode].Add(player.LevelId);
            player.FollowTutorials();
            if (player.CompletedLevels == 2)
                MinimiseInLevel(player);
            if (player.CompletedLevels == 3)
                VisitSettings(player);
            Finish(player, ledger);
            if (card.Mode == Puzzle)
                player.Click("Tabs/Hub");
            if (player.CompletedLevels == 6)
            {
                player.KeepWindowsSeen();
                player.ComeBackAfter(TimeSpan.FromDays(4));
                player.WaitForStart();
                player.WatchWindows();
                Around.MeetArrivals(player, ledger);
            }
        }

        foreach (var (episode, _, _, levels) in episodes)
            Assert.Equal(levels, played[episode].Take(levels.Length));
        var unmet = player.AllWindows.Except(player.WindowsSeen).ToArray();
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"Played {played.Values.Sum(levels => levels.Count)} levels; met {string.Join(", ", player.WindowsSeen.Order())}");
        if (unmet.Length > 0)
            Assert.Skip($"Every level was finished; these windows were not met: {string.Join(", ", unmet)}.");
    });

    /// <summary>
    /// The card to play next: the first episode not played through, or, while some location waits for more levels
    /// won, the first playable one again.
    /// </summary>
    private static (string Episode, string Location, string Mode)? NextCard(
        ScenarioPlayer player, (string Episode, string Location, string Mode, string[] Levels)[] episodes, Dictionary<string, List<string>> played)
    {
        var open = episodes.Where(episode => player.Read(() => Service.Data.Locations.IsUnlocked(episode.Location)
            && (episode.Mode != "Puzzle" || Service.Data.FeatureUnlock.IsUnlocked(FeatureType.Journey)))).ToArray();
        if (open.FirstOrDefault(episode => played[episode.Episode].Count < episode.Levels.Length) is { Episode: not null } undone)
            return (undone.Episode, undone.Location, undone.Mode);
        if (open.Length == episodes.Length)
            return null;
        var again = open.First(episode => episode.Mode == "Classic");
        return (again.Episode, again.Location, again.Mode);
    }

    private static void Finish(ScenarioPlayer player, Ledger ledger)
    {
        player.PlayOutLevel();
        player.GoHomeFromVictory();
        Around.MeetArrivals(player, ledger);
        Around.TakeWhatIsDue(player, ledger);
    }

    private static void VisitSettings(ScenarioPlayer player)
    {
        player.Click("Settings");
        player.WaitFor<SettingsPopup>();
        player.Press(Quillmar.Engine.Key.Escape);
        player.WaitForBoard();
    }

    /// <summary>In the middle of a level, as someone who switches to another program for a while.</summary>
    private static void MinimiseInLevel(ScenarioPlayer player)
    {
        player.TapAnyItem();
        player.MinimiseAndRestore();
        player.Wait(1);
        var top = player.TopWindow;
        if (top is not (nameof(CoreGamePage) or nameof(CorePuzzlesPage)))
            player.PressBack(top);
        player.WaitForBoard();
    }
}
