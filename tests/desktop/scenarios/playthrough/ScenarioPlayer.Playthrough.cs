using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    private readonly HashSet<string> _windowsSeen = [];

    /// <summary>Every window that has been on top while watched, over all runs of the game read so far.</summary>
    public IReadOnlySet<string> WindowsSeen
    {
        get
        {
            KeepWindowsSeen();
            return _windowsSeen;
        }
    }

    /// <summary>The class of every page, popup and message box that the game has.</summary>
    public string[] AllWindows => Read<string[]>(() =>
    [
        .. Scenes.FindComponents<WindowsHolder>(includeInactive: true).SelectMany(holder => holder.Windows)
            .Select(reference => reference.GetActualType()?.Name).OfType<string>().Distinct().Order(),
    ]);

    /// <summary>Each episode with its levels, in the order of the record.</summary>
    public (string Episode, string Location, string Mode, string[] Levels)[] Episodes => Read(() =>
        Service.Configs.Require<EpisodesConfig>().Episodes.Select(pair => (pair.Key, pair.Value.LocationID, pair.Value.GameMode.ToString(),
            pair.Value.LevelMetaConfigs.Select(level => level.ID).ToArray())).ToArray());

    public string LevelId => Read(() => Eyes.Level.GameController.LevelID);

    /// <summary>Before a restart, which ends the run's own note.</summary>
    public void KeepWindowsSeen() => _windowsSeen.UnionWith(Read(() => WindowWatch.Seen.ToArray()));

    /// <summary>Notes every window on top from now on, in this run of the game.</summary>
    public void WatchWindows() => _game.Run(game => Hands.Current = new WindowWatch(game));

    /// <summary>Clicks the location's card, turning the wheel over the hub's list to it, and waits for the board.</summary>
    public void ScrollToCard(string location)
    {
        WaitFor<MainPage>();
        ClickCard(location);
        WaitForBoard();
    }

    /// <summary>
    /// Turns the wheel over the hub's list, down and then up, until the location's card can be clicked. The list opens
    /// on the location last reached, or where a new location's card was shown, so another card may lie out of sight.
    /// </summary>
    private static void ScrollUntilReachable(string location)
    {
        if (!Scenes.FindComponents<LevelPreviewView>().Any(card => card.LocationID == location))
            return;

        Hands.Until(() => Eyes.IsStill, "the hub's list at rest");
        for (var turns = 0; turns < 36 && !IsReachable(); turns++)
        {
            Hands.TurnWheel(Screen.Size / 2, turns < 12 ? -2 : 2);
            Hands.Wait(0.3f);
        }

        bool IsReachable() => Scenes.FindComponents<LevelPreviewView>()
            .Any(card => card.LocationID == location && Eyes.FindClickPoint(card) is not null);
    }

    /// <summary>Takes every pickup that shows, and what a pickup's box holds.</summary>
    public void TakePickups() => Do(_game, () =>
    {
        while (Eyes.Pickups.Any())
        {
            Tap(Eyes.Pickups);
            Hands.Until(() => Eyes.IsStill, "the pickup");
            Hands.Wait(0.5f);
            if (Eyes.TopWindow == nameof(CollectCurrencyObjectPopup))
            {
                ClickWhenReachable<BoxCollider2D>(area => area.Transform.Path.EndsWith("/Claim", StringComparison.Ordinal), "the claim");
                Hands.Until(() => Eyes.IsBoardFree, "the board");
            }
        }
    });

    /// <summary>Minimises the window for a while and brings it back.</summary>
    public void MinimiseAndRestore() => _game.Run(game =>
    {
        game.Minimize();
        game.Step(120);
        game.Restore();
    });
}
