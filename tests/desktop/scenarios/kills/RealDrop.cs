using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quillmar.Testing;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>How the real game goes: killed outright, or closed by Alt+F4.</summary>
internal enum Drop
{
    Kill,
    Close,
}

/// <summary>
/// An act rehearsed headless and then played in the real game's window on the same saves, which is dropped at a
/// moment after it. Started again, the game must hold what it held before the act, or all that the act gave once:
/// nothing in between, nothing twice. Every act starts from the saves that the first one found.
/// </summary>
internal sealed class RealDrop : IDisposable
{
    /// <summary>What the real game logs as a booster is paid for.</summary>
    public const string BoosterSpent = "\"source\":\"BoosterUse\"";

    private const int Width = 960;
    private const int Height = 540;

    private readonly ScenarioPlayer _player;
    private readonly VirtualDisplay _display;
    private readonly Desk _desk;
    private readonly List<string> _faults = [];
    private readonly Dictionary<string, bool> _everGiven = [];
    private Func<(int X, int Y)[]> _enter = () => [];

    /// <summary>The saves as the first act found them, which every act starts from.</summary>
    private TempFolder? _kept;

    /// <summary>
    /// Starts the scenario's game afresh on the wall clock, which the real game keeps: on clocks years apart, each
    /// game would find the player back from years away.
    /// </summary>
    private RealDrop(ScenarioPlayer player, VirtualDisplay display, Desk desk)
    {
        (_player, _display, _desk) = (player, display, desk);
#pragma warning disable RS0030 // The real game's clock is the wall clock, and the scenario's must keep close to it.
        player.RestartOn(DateTimeOffset.UtcNow, _ => { });
#pragma warning restore RS0030
    }

    /// <summary>A scenario whose drops come in a real window, each of which must lose nothing and double nothing.</summary>
    public static void Play(Action<ScenarioPlayer, RealDrop> play) => Scenario.Run(Width, Height, player =>
    {
        using var display = VirtualDisplay.Start();
        using var desk = new Desk(display);
        using var drop = new RealDrop(player, display, desk);
        play(player, drop);
        drop.AssertNothingLostOrDoubled();
    });

    /// <summary>Where a click on the card leads, from the hub, to the location's level that comes next.</summary>
    public static (int X, int Y)[] ThroughCard(ScenarioPlayer player, string location, int number)
    {
        if (player.WaitForHubOrLevel() != nameof(MainPage))
            return [];
        var card = player.CardPoint(location);
        player.OpenLevel(location, number);
        return [card];
    }

    /// <summary>
    /// From now on each act is played in the level that this opens headless, from the hub; it gives the points to
    /// click, in turn, to open it. It opens it now too, so that the level's layout is saved before the first act.
    /// </summary>
    public void EnterBy(Func<(int X, int Y)[]> enter)
    {
        _enter = enter;
        enter();
    }

    /// <param name="what">What the drop comes after, such as "the magnet".</param>
    /// <param name="act">What the player does, from the level at rest.</param>
    /// <param name="settle">Waits for all that the act gives.</param>
    /// <param name="moment">Seconds after the act's last move.</param>
    /// <param name="begun">What the real game logs once the act has begun, if it is to be checked before the drop.</param>
    /// <param name="ready">Played before the act, as it is, in the real game too.</param>
    public void After(string what, Action act, Action settle, float moment, Drop drop, string? begun = null, Action? ready = null)
    {
        var when = $"{drop} {moment:0.##} s after {what}";
        if (_kept is null)
            _kept = _player.KillAndKeepSaves();
        else
            _player.KillAndRestart(_kept, _ => { });
        var entry = _enter();
        _player.StartRecording();
        ready?.Invoke();
        var (before, level) = (_player.Stakes, _player.LevelId);
        act();
        var (moves, tail) = _player.StopRecording();
        settle();
        var after = _player.Stakes;
        Assert.NotEqual(before, after);

        _player.KillAndRestart(_kept, folder =>
        {
            using var game = RealGame.Start(_display, _desk, folder, Width, Height);
            game.EnterLevel(level, entry);
            game.Do(string.Create(CultureInfo.InvariantCulture, $"{moves} sleep {moment:0.00}"));
            Assert.True(begun is null || game.HasLogged(begun), $"The real game never logged \"{begun}\" before the {when}.");
            if (drop == Drop.Kill)
                game.Kill();
            else
                game.Close();
        });
        _player.WaitForStart();
        _enter();
        var restarted = _player.Stakes;
        var outcome = restarted == before ? "as before" : restarted == after ? "all given" : null;
        TestContext.Current.TestOutputHelper?.WriteLine($"{when} ({tail:0.##} s after it headless): {outcome ?? "neither"}");
        _everGiven[what] = _everGiven.GetValueOrDefault(what) || restarted == after;
        if (outcome is null)
            _faults.Add($"{when}:\n  before  {before}\n  given   {after}\n  after   {restarted}");
    }

    public void Dispose() => _kept?.Dispose();

    /// <summary>
    /// Fails, naming every drop after which the game held neither what it had nor all that was given, and every act
    /// that no drop found given, which the real game then never took.
    /// </summary>
    private void AssertNothingLostOrDoubled()
    {
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
        Assert.True(_everGiven.All(act => act.Value), $"Never given: {string.Join(", ", _everGiven.Where(act => !act.Value).Select(act => act.Key))}.");
    }
}
