/*
 * Starts from saves that reached the tenth market level, then pictures the board on arrival, after
 * two steps of a tap game and after one step of a drag game.
 */
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The fullest market level and its two games half played, for looking at.</summary>
[Collection(nameof(SDL))]
public sealed class MarketLevelsInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void Market_day_in_the_whole_town(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        // HaveReached counts the market's own levels as one less than the number, so 29 are saved
        // as finished.
        player.HaveReached("Market", 10, ("Beach", 10), ("Farm", 10));
        player.OpenLevelInList("Market", 10);
        player.Wait(1);
        player.Screenshot("market10");

        player.LookAt<CoveredItemMiniGame>();
        player.PlayTapGame<CoveredItemMiniGame>(steps: 2);
        player.Wait(0.8f);
        player.Screenshot("sack-peeking");
        player.LookAtDragGame(0);
        player.PlayDragGameStep();
        player.Wait(0.5f);
        player.Screenshot("poster-begun");
    });
}
