using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>What each feature paid and when each reset, day by day and run by run, written to the test's output.</summary>
internal sealed class Ledger(ScenarioPlayer player)
{
    private readonly HashSet<string> _skipped = [];

    /// <summary>Counts the runs of the game, from 1.</summary>
    public int Run { get; set; } = 1;

    /// <summary>Where a payout is credited before its window shows: the holdings from which it counts.</summary>
    public Dictionary<string, int>? Since { get; set; }

    public void Paid(string what, IReadOnlyDictionary<string, int> amounts) => Note($"paid  {what}: {Payout.Describe(amounts)}");

    public void Reset(string what) => Note($"reset {what}");

    public void Note(string line) =>
        TestContext.Current.TestOutputHelper?.WriteLine($"{Around.Stamp(player.Now)} run {Run,2}  {line}");

    /// <summary>A step that this build cannot take, for want of the window that it names.</summary>
    public void Skip(string step, string window) => Unchecked(step, $"{window} missing");

    /// <summary>True when the game has the window; otherwise notes the step as skipped.</summary>
    public bool Can(string step, string window)
    {
        if (player.Has(window))
            return true;
        Skip(step, window);
        return false;
    }

    /// <summary>True when the game has the window and an open action for it; otherwise notes the step as skipped.</summary>
    public bool CanArrive(string step, string window)
    {
        if (!Can(step, window))
            return false;
        var action = Around.WindowOfAction.First(pair => pair.Value == window).Key;
        if (player.Read(AroundEyes.OpenActions).Contains(action))
            return true;
        Unchecked(step, $"the open actions' record has no {action}");
        return false;
    }

    public void Unchecked(string step, string reason)
    {
        if (_skipped.Add($"{step} ({reason})"))
            Note($"skip  {step}: {reason}");
    }

    /// <summary>Ends the test as skipped, naming what went unchecked, if anything did.</summary>
    public void SkipTheRest()
    {
        if (_skipped.Count > 0)
            Assert.Skip($"Not checked: {string.Join("; ", _skipped)}.");
    }
}
