/*
 * Checks how completed levels open locations, and how stars are handed out among the playable
 * ones. The tests start Fixture's world, complete levels through the game data or notify the
 * locations directly, and read the outcome from events, properties and the saved record. The
 * difference matters: CompleteLevel also raises the completion counts that unlock conditions read,
 * while a direct OnLevelCompleted call does not.
 */
using System.Collections.Generic;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class LocationsTests
{
    [Fact]
    public void Each_location_that_opens_is_announced_once_though_a_premium_one_stands_before_it() => Headless.Run(game =>
    {
        var locations = game.Start().Locations;
        List<string> opened = [];
        locations.Unlocked += opened.Add;
        // Turns the bool and out parameter into one value, with null for no new location.
        string? New() => locations.IsUnlockNewLocation(out var id) ? id : null;
        Assert.True(locations.IsUnlocked("Winter"));
        // Winter is premium and already unlocked, so it must neither be announced nor hide the
        // locations listed after it.
        Assert.Null(New());

        // Market needs two levels in Beach and Pond three in all. The fourth completion shows that
        // nothing is announced again.
        for (var i = 0; i < 4; i++)
            CompleteLevel();

        Assert.Equal(["Market", "Pond"], opened);
        foreach (var id in opened)
        {
            Assert.Equal(id, New());
            locations.SetWaitUnlockLocation(id);
            // Seeing the text leaves the location waiting; only the animation seen below ends the
            // wait.
            locations.OnVictoryUnlockTextSeen(id);
            Assert.True(locations.HasWaitUnlockLocation);
            locations.OnUnlockAnimationSeen(id);
            Assert.False(locations.HasWaitUnlockLocation);
        }

        Assert.Null(New());
        Assert.Equal(["Beach", "Market", "Pond"], OnDisk<LocationsData>().UnlockAnimationsSeen);
    });

    [Fact]
    public void Stars_wait_for_the_collections_and_never_pass_their_limit() => Headless.Run(game =>
    {
        Boot.Replace<CollectionsConfig>("maxStars: 1\nbaseStarChance: 1\nmaxStarChance: 1\nstarChanceDecreasePerPlay: 1");
        var locations = game.Start("Collections: [CompletedLevelsCount >= 1]").Locations;
        // No completion has been counted yet, so Collections is still locked and even a certain
        // chance gives no star.
        locations.OnLevelCompleted("Beach");
        Assert.Empty(locations.StarredLocations);

        CompleteLevel();
        Assert.Equal(["Beach"], locations.StarredLocations);

        CompleteLevel();
        Assert.Equal(["Beach"], locations.StarredLocations);

        // With its chance down to nothing, the star has to move on.
        locations.OnLevelCompleted("Beach");
        Assert.Equal(["Market"], OnDisk<LocationsData>().StarredLocations);
    });

    [Fact]
    public void Playing_a_location_shifts_the_chances_of_the_playable_ones_within_bounds() => Headless.Run(game =>
    {
        Boot.Replace<CollectionsConfig>("""
            baseStarChance: 0.5
            minStarChance: 0.25
            maxStarChance: 0.875
            starChanceIncreasePerPlay: 0.25
            starChanceDecreasePerPlay: 0.125
            """);
        // Five saved Beach levels open Market from the start. Pond counts completions in all and
        // does not appear among the chances.
        PutOnDisk(new GameData { LastCompletedLevelDataByEpisode = { ["Beach"] = new() { LevelIndex = 5 } } });
        var locations = game.Start("Collections: [Initial]").Locations;
        static Dictionary<string, float> Chances() => OnDisk<LocationsData>().StarChanceByLocation;

        locations.OnLevelCompleted("Beach");
        // From a base of 0.5, the played Beach loses 0.125 and Market gains 0.25. These values are
        // exact in binary, so they can be compared without a tolerance.
        Assert.Equal(new() { ["Beach"] = 0.375f, ["Market"] = 0.75f }, Chances());

        locations.OnLevelCompleted("Beach");
        locations.OnPremiumLocationBought("Winter");
        locations.OnLevelCompleted("Beach");
        // Market would reach 1 and is held at 0.875, and Beach would fall to 0.125 and is held at
        // 0.25. Winter joins at the base of 0.5 when bought and gains 0.25 from the one play after
        // it.
        Assert.Equal(new() { ["Beach"] = 0.25f, ["Market"] = 0.875f, ["Winter"] = 0.75f }, Chances());
    });
}
