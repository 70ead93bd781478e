/*
 * Plays five levels with random interruptions and checks that the items left and the final wallet
 * come out exact. Each round taps one item, lets Start begin something else, and may have Leave
 * end the visit before the level is reopened. The choices all draw from one seeded Random, so an
 * added or removed draw changes the rest of the run.
 */
using System;
using Quillmar.Engine;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>Someone who never lets anything finish, through the first five levels.</summary>
public sealed class FidgetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_mix_of_leaving_and_killing_loses_or_doubles_anything(int seed) => Scenario.Run(player =>
    {
        var chance = new Random(seed);
        player.LearnFirstLevel();
        for (var level = 1; level <= 5; level++)
        {
            player.WaitForLevel("Beach", level);
            player.FollowTutorials();
            while (player.ItemsLeft > 4)
            {
                // Taken before the tap, which must account for exactly one item whatever
                // interrupts it: 12 before must read 11 after.
                var left = player.ItemsLeft - 1;
                player.TapAnyItem();
                player.Wait(chance.NextSingle() * 1.5f);
                var canLeave = Start(player, chance);
                if (!canLeave || chance.Next(4) == 0)
                {
                    // With the buttons out of reach Home cannot be clicked, so the kill is forced.
                    // Otherwise a kill and a quit each come up one time in four, and Home, for 2
                    // and 3, half the time.
                    Leave(player, canLeave ? chance.Next(4) : 0);
                    player.OpenLevel("Beach", level);
                }

                Assert.Equal(left, player.ItemsLeft);
            }

            player.FinishLevel();
            player.Click("Next");
        }

        player.WaitForLevel("Beach", 6);
        Assert.Equal((30 + 35 + 40 + 45, 3), (player.AmountOf(Bucks), player.AmountOf(Gems)));
    });

    /// <returns>False if the page's buttons are out of reach now.</returns>
    private static bool Start(ScenarioPlayer player, Random chance)
    {
        // Draws of 6 and 7, and those whose guard fails, do nothing and still allow leaving.
        switch (chance.Next(8))
        {
            case 0 when player.AmountOf(HintBooster) > 0:
                player.UseBooster(HintBooster);
                player.Wait(chance.NextSingle());
                return false;
            case 1 when player.AmountOf(PointerBooster) > 0:
                player.UseBooster(PointerBooster);
                break;
            case 2 or 3 when player.CanTapObject:
                player.TapObject();
                player.Wait(chance.NextSingle() * 2);
                break;
            case 4:
                player.Click("Settings");
                player.WaitFor<SettingsPopup>();
                player.Press(Key.Escape);
                player.WaitForBoard();
                break;
            case 5:
                player.TurnWheel(chance.Next(2) == 0 ? 12 : -12);
                break;
        }

        return true;
    }

    private static void Leave(ScenarioPlayer player, int way)
    {
        if (way == 0)
            player.KillAndRestart();
        else if (way == 1)
            player.QuitAndRestart();
        else
            player.Click("Home");
    }
}
