/*
 * Follows a player's lasting progress: completed levels, play time, requests for favours, soft
 * tutorials and the gift for coming back. Most tests start the small world from Fixture, act on
 * the data service, move the game's clock, and compare live values with what OnDisk reads back.
 * Records that should look like an earlier run's have to be put on disk before the start, which
 * loads them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class ProgressTests
{
    [Fact]
    public void Completions_count_for_the_selected_episode_and_are_saved_between_the_two_events() => Headless.Run(game =>
    {
        var progress = game.Start().Game;
        CompleteLevel("Beach", "Beach1");
        CompleteLevel("Pond", "Pond1");
        Assert.Equal(("Pond", GameMode.Puzzle), (progress.SelectedLocationId, progress.SelectedGameMode));
        List<(int Live, int Saved)> seen = [];
        // Notes the live total beside Beach's saved index, so the moment of saving shows up as a
        // difference between the two events.
        void Look(string level) => seen.Add(
            (progress.TotalCompletedLevels, OnDisk<GameData>().LastCompletedLevelDataByEpisode["Beach"].LevelIndex));
        progress.LevelCompleted += Look;
        progress.GameControllerCompleted += Look;

        CompleteLevel("Beach", "Beach2");

        // Both events see the third completion in the live total. The saved index is still 1 at
        // LevelCompleted and 2 at GameControllerCompleted, so a listener to the first event must
        // not count on the disk.
        Assert.Equal([(3, 1), (3, 2)], seen);
        Assert.Equal("Beach2", progress.GetLastCompletedDataInEpisode("Beach")!.LevelID);
        Assert.Null(progress.GetLastCompletedDataInEpisode("Market"));
        Assert.Throws<KeyNotFoundException>(() => progress.OnLevelSelected("Moon", "Moon1"));
    });

    [Fact]
    public void Play_time_grows_in_steps_and_a_sleep_adds_only_one() => Headless.Run(game =>
    {
        game.Start();

        game.StepSeconds(12);
        // Time is saved in steps of five seconds: twelve seconds hold two whole steps, and the
        // three-hour sleep below adds one more, giving 15.
        Assert.Equal(10, OnDisk<CommonData>().LifetimeDuration.TotalSeconds);

        game.Skip(TimeSpan.FromHours(3));
        Assert.Equal(15, OnDisk<CommonData>().LifetimeDuration.TotalSeconds);
    });

    [Theory]
    [InlineData("Pacific/Auckland")]
    [InlineData("America/Los_Angeles")]
    public void A_favour_is_asked_again_after_seven_days_unless_it_was_granted(string zone) =>
        Headless.Run(At("2030-06-01 23:30", zone), game =>
        {
            var common = game.Start().Common;
            (bool, bool) CanAsk() => (common.CanShowRateUs, common.CanShowNotificationsPermission);
            Assert.Equal((true, true), CanAsk());

            common.OnRateUsShown();
            common.OnNotificationsPermissionShown();
            // This lands at 23:29 on 8 June, seven calendar days on but a minute short of seven
            // full days, so elapsed time decides and not the date. The two further minutes pass
            // the limit.
            game.Skip(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
            Assert.Equal((false, false), CanAsk());

            game.Skip(TimeSpan.FromMinutes(2));
            Assert.Equal((true, true), CanAsk());

            // Accepting ends the rating request for good measure of the state checked here, while
            // the notifications request goes on by its own rule.
            common.OnRateUsAccepted();
            Assert.Equal((false, true), CanAsk());
        });

    [Fact]
    public void No_soft_tutorial_is_counted_twice() => Headless.Run(_ =>
    {
        var tutorial = new Data.Tutorial();
        tutorial.CompleteSoftTutorial(7);
        tutorial.CompleteSoftTutorial(7);

        // Reading from disk also shows that completing a tutorial saves it without a further call.
        Assert.Equal([7], OnDisk<TutorialData>().CompletedSoftTutorialIds);
    });

    /// <summary>
    /// Only whole days count: 71 hours make two days and earn nothing, 73 make three and earn 30.
    /// Nine days pass both targets and take the higher gift. With one hour away, the earlier
    /// absence of nine days still earns 70, and a last login in the future earns nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 0, null)]
    [InlineData(71, 0, null)]
    [InlineData(73, 0, 30)]
    [InlineData(9 * 24, 0, 70)]
    [InlineData(1, 9, 70)]
    [InlineData(-100, 0, null)]
    public void The_longest_absence_in_whole_days_picks_the_gift(int? hoursAway, int earlierAbsence, int? gift) =>
        Headless.Run(At("2030-06-20 09:00", "Asia/Tokyo"), game =>
        {
            // The higher target is listed first, so the choice cannot rest on the list being in
            // ascending order.
            Boot.Replace<WelcomeBackConfig>("""
                rewards: [{targetAbsenceDays: 7, rewards: [Bucks: 70]}, {targetAbsenceDays: 3, rewards: [Bucks: 30]}]
                """);
            var lastLogin = hoursAway is { } hours ? new DateTime(2030, 6, 20, 9, 0, 0).AddHours(-hours) : default;
            PutOnDisk(new WelcomeBackData { LastLoginDate = lastLogin, LongestAbsenceCount = earlierAbsence });

            var welcome = game.Start().WelcomeBack;

            Assert.Equal((gift is not null, gift), (welcome.IsRewardAvailable(), welcome.GetRewards()?.Single().Amount));
            // The start itself moves the saved login to today, even when it lay in the future, as
            // in the case of -100 hours.
            Assert.Equal(20, OnDisk<WelcomeBackData>().LastLoginDate.Day);
            welcome.OnRewardCollected();
            Assert.False(welcome.IsRewardAvailable());
        });
}
