using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A player who uses only the pointer, from a fresh install, plays every level of every episode in the order the hub
/// and the journey offer them, going home after each and taking what greets them there, and turns aside now and then
/// to every other window the game has.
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
        HashSet<string> detoursTaken = [];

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
            Detours.InLevel(player, detoursTaken);
            Finish(player, ledger);
            if (card.Mode == Puzzle)
                player.Click("Tabs/Hub");
            Detours.AtHome(player, ledger);
        }

        Detours.Last(player, ledger);
        foreach (var (episode, _, _, levels) in episodes)
            Assert.Equal(levels, played[episode].Take(levels.Length));
        var unmet = player.AllWindows.Except(player.WindowsSeen).Except(Detours.OutOfReach.Keys).ToArray();
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"Played {played.Values.Sum(levels => levels.Count)} levels; met {string.Join(", ", player.WindowsSeen.Order())}");
        Assert.True(unmet.Length == 0, $"Every level was finished; these windows were not met: {string.Join(", ", unmet)}.");
    });

    /// <summary>
    /// The card to play next: the first episode not played through, or, while some location waits for more levels
    /// won, the first classic one again.
    /// </summary>
    private static (string Episode, string Location, string Mode)? NextCard(
        ScenarioPlayer player,
        (string Episode, string Location, string Mode, string[] Levels)[] episodes,
        Dictionary<string, List<string>> played)
    {
        var open = episodes.Where(episode => player.Read(() => Service.Data.Locations.IsUnlocked(episode.Location)
            && (episode.Mode != "Puzzle" || Service.Data.FeatureUnlock.IsUnlocked(FeatureType.Journey)))).ToArray();
        if (open.FirstOrDefault(episode => played[episode.Episode].Count < episode.Levels.Length) is { Episode: not null } undone)
            return (undone.Episode, undone.Location, undone.Mode);
        if (open.Length == episodes.Length)
            return null;
        var again = open.First(episode => episode.Mode == nameof(GameMode.Classic));
        return (again.Episode, again.Location, again.Mode);
    }

    private static void Finish(ScenarioPlayer player, Ledger ledger)
    {
        player.FindAllBut(1);
        player.TakePickups();
        player.PlayOutLevel();
        player.GoHomeFromVictory();
        Around.MeetArrivals(player, ledger);
        Around.TakeWhatIsDue(player, ledger);
    }
}
