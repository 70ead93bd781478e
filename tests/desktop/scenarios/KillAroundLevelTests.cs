using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class KillAroundLevelTests
{
    [Fact]
    public void A_kill_during_the_start_or_a_booster_leaves_the_level_finishable() => Scenario.Run(player =>
    {
        player.WaitUntil(() => Services.Initialized);
        player.KillAndRestart();
        player.LearnFirstLevel();

        foreach (var booster in new[] { HintBooster, PointerBooster, MagnetBooster })
        {
            player.UseBooster(booster);
            player.KillAfter(1, "Beach", 1);

            // The magnet, still pulling, has found nothing yet, and so is not yet spent either.
            Assert.Equal((booster == MagnetBooster ? 3 : 2, 4), (player.AmountOf(booster), player.ItemsLeft));
        }

        player.UseBooster(MagnetBooster);
        player.WaitUntil(() => Eyes.Targets.ItemsLeft < 4);
        player.KillAfter(0, "Beach", 1);
        Assert.Equal((2, 1), (player.AmountOf(MagnetBooster), player.ItemsLeft));
        player.FinishLevel();
    });

    [Fact]
    public void A_kill_at_any_step_of_a_victory_pays_its_reward_once() => Scenario.Run(player =>
    {
        // While the last item flies.
        player.OpenLevel("Beach", 1);
        player.FindAllBut(0);
        player.KillAndRestart();
        player.ClickCard("Beach");

        // Before the button.
        player.WaitFor<VictoryPopup>();
        player.KillAfter(0, "Beach", 2);
        Assert.Equal((30, 12), (player.AmountOf(Bucks), player.ItemsLeft));

        // Before the popup.
        player.FindAllBut(0);
        player.WaitUntil(() => Eyes.Targets.IsLevelCompleted);
        player.KillAfter(0, "Beach", 3);
        // The third and the fifth level also hide a feature's item.
        Assert.Equal((30 + 35, 18 + 1), (player.AmountOf(Bucks), player.ItemsLeft));

        // While the reward flies.
        player.FinishLevel();
        player.Click("Next");
        player.KillAfter(0.3f, "Beach", 4);
        Assert.Equal((30 + 35 + 40, 21), (player.AmountOf(Bucks), player.ItemsLeft));

        // While the next level loads.
        player.FinishLevel();
        player.Click("Next");
        player.WaitUntil(() => Eyes.IsLoading);
        player.KillAfter(0, "Beach", 5);
        Assert.Equal((30 + 35 + 40 + 45, 28 + 1), (player.AmountOf(Bucks), player.ItemsLeft));

        // With timers and counts of every kind under way.
        player.FindAllBut(18);
        player.KillAfter(0.5f, "Beach", 5);
        Assert.Equal(18, player.ItemsLeft);
        player.FinishLevel();
    });
}
