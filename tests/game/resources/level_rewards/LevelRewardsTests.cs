/*
 * Checks that the reward for a completed level and the level count stay in step wherever saving
 * breaks off. One session promises the reward, completes the level and pays, on a disk that stops
 * keeping files after a set number of saves. Two more sessions then start from that folder and
 * compare the wallet with the count.
 */
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests;

public sealed class LevelRewardsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Whichever_save_is_the_last_a_counted_level_is_paid_once_and_no_other(int saves)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartServices();
            game.Step(2);
            var reward = Service.Configs.Require<EpisodesConfig>().GetEpisode("Beach")!.LevelMetaConfigs[0].Reward;
            // Swapped in after the start, so only saves made by the promise, the completion and
            // the payment are counted.
            Storage.Disk = new DyingDisk(saves);
            Service.Data.LevelRewards.Promise(reward, withStar: true);
            Fixture.CompleteLevel();
            Service.Data.LevelRewards.Pay();
        });

        // The first restart may still have to finish the payment; the second shows that it is not
        // made again.
        for (var restart = 0; restart < 2; restart++)
        {
            Headless.Run(options, game =>
            {
                game.StartServices();
                game.Step(2);
                var reward = Service.Configs.Require<EpisodesConfig>().GetEpisode("Beach")!.LevelMetaConfigs[0].Reward;
                var (levels, wallet) = (Service.Data.Game.TotalCompletedLevels, Service.Data.Resources);
                // With fewer than 8 saves the level itself may be lost, which is fine as long as
                // its reward is missing too. With 8 it must have been counted.
                Assert.True(levels == 1 || saves < 8);
                Assert.Equal(levels * reward.Amount, wallet.GetAmount(reward.ResourceType));
                Assert.Equal(levels, wallet.GetAmount(ResourceType.Stars));
            });
        }
    }

    /// <summary>Keeps so many saves and no later one, as a kill would.</summary>
    private sealed class DyingDisk(int saves) : SaveDisk
    {
        public override void Replace(string draft, string path)
        {
            // A dropped save raises no error, so the session runs on without noticing.
            if (saves-- > 0)
                base.Replace(draft, path);
        }
    }
}
