/*
 * Checks how features unlock, who hears of it and what survives a restart. Conditions are passed
 * as text when the game starts, and the tests then read both the live service and the save on
 * disk. The restart test uses one data folder for two runs.
 */
using System.Collections.Generic;
using Quillmar.Testing;
using Vesk.Data;
using Xunit;
using static Vesk.Config.FeatureType;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class FeatureUnlockServiceTests
{
    [Fact]
    public void An_unlock_is_saved_and_then_told_to_everyone_in_order() => Headless.Run(game =>
    {
        game.Start("Banner: [Initial], Journey: [CompletedLevelsCount >= 1], TasksItem: [CompletedLevelsCount >= 2]");
        List<string> heard = [];
        void LeaveAtOnce()
        {
            // Removing itself while the listeners are being called must not make the loop skip the
            // second one.
            Features.RemoveListener(Journey, LeaveAtOnce);
            heard.Add("first");
        }

        Features.AddListener(Journey, LeaveAtOnce);
        Features.AddListener(Journey, () => heard.Add("second"));
        // Reading the disk inside the event proves that the save comes first. Unlocked is also
        // raised ahead of the listeners added for one feature.
        Features.Unlocked += type => heard.Add(string.Join('+', OnDisk<FeatureUnlockData>().UnlockedFeatures));

        for (var i = 0; i < 3; i++)
            CompleteLevel();

        Assert.Equal(["Banner+Journey", "first", "second", "Banner+Journey+TasksItem"], heard);
        Assert.Single(game.Logged, entry => entry.Message == "No listeners for feature TasksItem");
    });

    [Fact]
    public void An_unlock_and_its_waiting_animation_outlive_a_kill()
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game => game.Start("Banner: [Session == 1], Journey: [Session == 1]"));

        Headless.Run(options, game =>
        {
            // This is the second session, so Session == 1 no longer holds and the unlocks can come
            // only from the save.
            game.Start("Banner: [Session == 1], Journey: [Session == 1]");
            Assert.True(Features.IsUnlocked(Banner));
            Assert.Equal([Journey], Features.WaitUnlockAnimationFeatureList);

            game.Await(Features.PlayUnlockAnimation(Journey));
            Assert.Empty(OnDisk<FeatureUnlockData>().WaitedUnlockAnimationsFeatures);
        });
    }
}
