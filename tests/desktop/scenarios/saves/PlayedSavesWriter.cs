using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Writes the saves that tests/game/services/storage/fixtures/twelve-levels-and-one-begun holds, by playing as a player
/// would. Run it only to make such a fixture again: the fixture is what an earlier game wrote, and stays as it was.
/// </summary>
public sealed class PlayedSavesWriter
{
    private const int LevelsWon = 12;

    [Fact(Explicit = true)]
    public void Plays_twelve_levels_and_begins_the_next_and_keeps_the_saves() => Scenario.Run(player =>
    {
        var ledger = new Ledger(player);
        player.LearnFirstLevel();
        List<string> won = [player.LevelId];
        while (true)
        {
            player.PlayOutLevel();
            player.GoHomeFromVictory();
            Around.MeetArrivals(player, ledger);
            Around.TakeWhatIsDue(player, ledger);
            player.CloseAllOverMainPage();
            if (player.CompletedLevels == LevelsWon)
                break;
            player.ScrollToCard("Beach");
            won.Add(player.LevelId);
            player.FollowTutorials();
        }

        // Bucks spent on a booster in the store's game shop.
        player.Click("Tabs/Store");
        player.Wait(1);
        player.Click("Buttons/GameShop");
        var pointers = player.AmountOf(PointerBooster);
        player.TakeOffer("Pointer");
        player.Wait(1);
        Assert.Equal(pointers + 1, player.AmountOf(PointerBooster));
        player.Click("Tabs/Hub");

        // The next level begun: a hint spent on a find, a few more finds, and the music turned off.
        player.ScrollToCard("Beach");
        player.FollowTutorials();
        player.UseBooster(HintBooster);
        player.TapHintedItem();
        player.TapAnyItem();
        player.TurnMusicOff();
        player.TapAnyItem();
        player.Wait(2);
        var (level, left) = (player.LevelId, player.ItemsLeft);

        player.TakeStoreGiftToItsBox();

        var saves = Path.Combine(AppContext.BaseDirectory, "played-saves");
        Directory.CreateDirectory(saves);
        player.RestartOn(new DateTimeOffset(player.Now.AddMinutes(1), TimeSpan.Zero),
            data => ScenarioPlayer.CopyFolder(Path.Combine(data, "saves"), saves));
        TestContext.Current.TestOutputHelper?.WriteLine($"Won {string.Join(", ", won)}; {level} left with {left} to find; the saves are in {saves}");
    });
}
