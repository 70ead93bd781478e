/*
 * Checks the conditions that gate features: when they are met, the text they show, how they fail
 * on bad input and how values are compared. Build starts a game, parses a condition from YAML and
 * wraps it in Triggers. Saved data must therefore be on disk before Build is called, since
 * starting the game loads it.
 */
using System;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Vesk.Unlocks;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class TriggersTests
{
    /// <summary>
    /// Expected results count completed levels; these two values mark a condition that is met
    /// before the first level or not met within the four played.
    /// </summary>
    private const int AtOnce = 0;
    private const int Never = -1;

    /// <summary>The player has one level of the pond and 450 seconds behind them, and starts a third time.</summary>
    [Theory]
    [InlineData("[]", AtOnce)]
    [InlineData("{unlockType: OneOf}", Never)]
    [InlineData("[Initial, Session == 3, LevelComplete Pond 1, UnlockLocation Beach]", AtOnce)]
    [InlineData("[Session > 3]", Never)]
    [InlineData("[CompletedLevelsCount => 2]", Never)]
    [InlineData("[CompletedLevelsCount >= 2]", 1)]
    [InlineData("[CompletedLevelsPerSessionCount >= 2]", 2)]
    [InlineData("[Initial, LevelComplete Beach 1, LevelComplete Beach 3]", 3)]
    [InlineData("[LevelComplete Pond 2]", Never)]
    [InlineData("{unlockType: OneOf, triggerConfigs: [LevelComplete Beach 3, UnlockLocation Market]}", 2)]
    [InlineData("[FeatureUnlockItemCollected Journey Item3]", 3)]
    [InlineData("[FeatureUnlockItemCollected Banner Item3]", AtOnce)]
    [InlineData("[TimeFromGameStart >= 450]", AtOnce)]
    [InlineData("[TimeFromGameStart >= 600]", 3)]
    public void A_condition_is_met_after_so_many_levels_and_tells_it_once(string condition, int expected) =>
        Headless.Run(new() { Culture = "tr-TR" }, game =>
        {
            // Starting the game raises the session count to 3. With 450 seconds saved and a minute
            // per level, 600 is reached at the third level: 570 after two, 630 after three.
            PutOnDisk(new CommonData { SessionsCount = 2, LifetimeDuration = TimeSpan.FromSeconds(450) });
            // One Pond level counts towards the total, so a total of 2 needs one more level, while
            // the per-session count starts from zero and needs two.
            PutOnDisk(new GameData { LastCompletedLevelDataByEpisode = { ["Pond"] = new() { LevelIndex = 1 } } });
            var triggers = Build(game, condition);
            var (level, told) = (0, "");
            // Appends the current level at each call, so a condition told twice would leave "33"
            // instead of "3".
            triggers.Completed += () => told += level;
            Assert.Equal(expected == AtOnce, triggers.IsCompleted);

            for (level = 1; level <= 4; level++)
            {
                // Time and the found item come before the level is completed, so a condition met
                // by either is credited to this level and not to the next.
                game.Skip(TimeSpan.FromMinutes(1));
                Service.Data.Game.OnObjectFound($"Item{level}");
                CompleteLevel();
            }

            Assert.Equal((expected != Never, expected > 0 ? $"{expected}" : ""), (triggers.IsCompleted, told));
        });

    /// <summary>
    /// A trigger without text still takes its line, hence the leading line break after Initial. A
    /// strict "&gt; 4" is shown as a goal of 5, and a location with no display name appears under
    /// its raw key.
    /// </summary>
    [Theory]
    [InlineData("[Initial]", "")]
    [InlineData("[Initial, LevelComplete Beach 5]", "\nComplete level 5 of Sunny Beach")]
    [InlineData("[UnlockLocation Beach, UnlockLocation Moon]", "Unlock Sunny Beach first\nUnlock Moon first")]
    [InlineData("[CompletedLevelsCount >= 13, CompletedLevelsCount > 4]",
        "Finish levels to unlock: 0/13\nFinish levels to unlock: 0/5")]
    [InlineData("[CompletedLevelsCount != 0]", "")]
    public void The_text_has_a_line_for_each_trigger(string condition, string text) =>
        Headless.Run(game => Assert.Equal(text, Build(game, condition).GetUnlockText()));

    [Theory]
    [InlineData("[PremiumStatus]", typeof(NotSupportedException))]
    [InlineData("[Session > many]", typeof(FormatException))]
    [InlineData("[FeatureUnlockItemCollected Dragons Egg]", typeof(ArgumentException))]
    public void A_trigger_that_makes_no_sense_fails_when_it_is_built(string condition, Type error) =>
        Headless.Run(game => Assert.Throws(error, () => Build(game, condition)));

    /// <summary>
    /// The three flags are the results for 1, 2 and 3 against 2. A missing comparison is false for
    /// all of them, and the int and float overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(">", false, false, true)]
    [InlineData("<", true, false, false)]
    [InlineData(">=", false, true, true)]
    [InlineData("<=", true, true, false)]
    [InlineData("==", false, true, false)]
    [InlineData("!=", true, false, true)]
    [InlineData(null, false, false, false)]
    public void The_players_value_stands_on_the_left(string? comparison, params bool[] belowEqualAbove)
    {
        Assert.Equal(belowEqualAbove, new[] { 1, 2, 3 }.Select(n => BaseTrigger.Comparison.IsValid(n, comparison, 2)));
        Assert.Equal(belowEqualAbove, new[] { 1f, 2, 3 }.Select(n => BaseTrigger.Comparison.IsValid(n, comparison, 2f)));
    }

    private static Triggers Build(HeadlessGame game, string condition)
    {
        // Banner is unlocked here by Initial, which is why a collected-item condition naming
        // Banner is met without its item.
        game.Start("Banner: [Initial]");
        var record = TestContent.Load<FeatureUnlockConfig>(
            $"type: FeatureUnlockConfig\nunlockConditions: {{Tasks: {condition}}}");
        return new Triggers(record.UnlockConditions[FeatureType.Tasks]);
    }
}
