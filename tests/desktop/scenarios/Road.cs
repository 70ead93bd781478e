/*
 * Takes one player through a fixed chain of steps in which each leaves the items, bucks and
 * boosters that the next one's numbers count on. Looking around must find nothing, the finds and
 * boosters bring the first level down to its last item, and the second level is left half played
 * to compare it after a restart. Screenshots are taken along the way.
 */
using Quillmar.Engine;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A newcomer's first minutes, from the splash through the tutorials to the middle of the second level and back again.
/// </summary>
internal static class Road
{
    public static void Walk(ScenarioPlayer player)
    {
        player.Wait(1);
        player.Screenshot("splash");
        player.WaitUntil(() => Eyes.IsLoading);
        player.Wait(0.5f);
        player.Screenshot("loading");
        player.WaitForLevel("Beach", 1);
        player.Screenshot("level");
        player.FollowTutorials();
        LookAround(player);
        FindWithEveryBooster(player);

        // Read before the level is finished, so that the 30 bucks checked below are what finishing
        // it added.
        var bucks = player.AmountOf(Bucks);
        player.FinishLevel();
        player.Wait(1);
        player.Screenshot("victory");
        player.Click("Next");
        player.WaitForLevel("Beach", 2);
        Assert.Equal(bucks + 30, player.AmountOf(Bucks));
        player.FollowTutorials();

        SwitchMusicOff(player);
        QuitAndComeBack(player);
        // Read after the restart, so the balances, the magnet spent in the first level and the
        // music switch must all have outlasted the quit.
        Assert.Equal((bucks + 30, 2), (player.AmountOf(Bucks), player.AmountOf(MagnetBooster)));
        Assert.False(player.Read(() => Service.Data.Settings.MusicEnabled));

        player.Click("Home");
        player.WaitFor<MainPage>();
        player.Screenshot("home");
    }

    private static void LookAround(ScenarioPlayer player)
    {
        var (center, zoom) = (player.ViewCenter, player.Zoom);
        player.Drag(right: -0.1f, up: 0);
        Assert.InRange(player.ViewCenter.X - center.X, 1, 8);

        player.TurnWheel(3);
        player.Wait(0.5f);
        Assert.InRange(player.Zoom / zoom, 1.2f, 1.5f);
        player.Screenshot("zoomed");
        player.TurnWheel(-3);
        player.Wait(0.5f);
        // Neither the drag nor the wheel may count as a tap on an item.
        Assert.Equal(7, player.ItemsLeft);
    }

    private static void FindWithEveryBooster(ScenarioPlayer player)
    {
        player.TapAnyItem();
        player.Wait(0.4f);
        player.Screenshot("found");

        // The third find brings the hint's tutorial, which gives back the hint it has the player use.
        player.TapAnyItem();
        player.WaitUntil(() => Tutor.IsPlaying);
        player.FollowTutorials();
        // Seven items less two taps, less the one found during the tutorial.
        Assert.Equal(4, player.ItemsLeft);

        player.UseBooster(MagnetBooster);
        player.Wait(1.3f);
        player.Screenshot("magnet");
        player.WaitForBoard();
        // The magnet takes three items, 4 to 1; the last is left for the walk to finish the level
        // with.
        Assert.Equal(1, player.ItemsLeft);

        player.UseBooster(PointerBooster);
        player.Wait(1);
        player.Screenshot("pointer");
        Assert.Equal((3, 2, 2), (player.AmountOf(HintBooster), player.AmountOf(MagnetBooster), player.AmountOf(PointerBooster)));
    }

    private static void SwitchMusicOff(ScenarioPlayer player)
    {
        player.Click("Settings");
        player.Click("Music/Toggle");
        player.Wait(0.4f);
        player.Screenshot("settings");
        player.Press(Key.Escape);
        player.WaitForBoard();
    }

    private static void QuitAndComeBack(ScenarioPlayer player)
    {
        player.FindAllBut(9);
        player.TapObject();
        player.Wait(3);
        // Taken once the finds and the tapped object have had time to settle, as the reopened
        // level must show an equal board.
        var board = player.Board;
        player.Screenshot("before-quitting");

        player.QuitAndRestart();
        player.OpenLevel("Beach", 2);
        player.Screenshot("resumed");
        Assert.Equal(board, player.Board);
    }
}
