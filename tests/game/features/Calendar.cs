using System;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

/// <summary>Runs of the game on one folder of saves, each starting at a reading of a time zone's wall clock.</summary>
internal sealed class Calendar(string zoneId) : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>Their days turn many hours before and after UTC's.</summary>
    public static TheoryData<string> Zones => ["America/Los_Angeles", "Asia/Kathmandu", "Pacific/Auckland"];

    public void Run(string wallClock, Action<HeadlessGame> test) =>
        Headless.Run(Fixture.At(wallClock, zoneId) with { DataDirectory = _folder.Path, Culture = "tr-TR" }, test);

    public void Dispose() => _folder.Dispose();

    /// <summary>Moves the clock on, and runs one frame in which it reads exactly this.</summary>
    public static void Reach(HeadlessGame game, string wallClock)
    {
        var before = game.Clock.GetUtcNow();
        game.Step();
        var frame = game.Clock.GetUtcNow() - before;
        game.Clock.SetUtcNow(Fixture.At(wallClock, game.Clock.LocalTimeZone.Id).StartTime - frame);
        game.Step();
    }

    public static void AssertLeft(double minutes, Timer? timer) =>
        Assert.Equal(minutes, timer!.CurrentTime.TotalMinutes, tolerance: 0.1);
}
