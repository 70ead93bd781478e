using System;
using System.Globalization;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

/// <summary>Runs of the game on one folder of saves, each starting at a reading of a time zone's wall clock.</summary>
internal sealed class Calendar(string zoneId) : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TimeZoneInfo _zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);

    /// <summary>Their days turn many hours before and after UTC's.</summary>
    public static TheoryData<string> Zones => ["America/Los_Angeles", "Asia/Kathmandu", "Pacific/Auckland"];

    public void Run(string wallClock, Action<HeadlessGame> test) => Headless.Run(
        new GameOptions
        {
            DataDirectory = _folder.Path,
            TimeZone = _zone,
            StartTime = Instant(wallClock, _zone),
            Culture = "tr-TR",
        },
        test);

    public void Dispose() => _folder.Dispose();

    /// <summary>Moves the clock on, and runs one frame in which it reads exactly this.</summary>
    public static void Reach(HeadlessGame game, string wallClock)
    {
        var before = game.Clock.GetUtcNow();
        game.Step();
        var frame = game.Clock.GetUtcNow() - before;
        game.Clock.SetUtcNow(Instant(wallClock, game.Clock.LocalTimeZone) - frame);
        game.Step();
    }

    public static void AssertLeft(double minutes, Timer? timer) =>
        Assert.Equal(minutes, timer!.CurrentTime.TotalMinutes, tolerance: 0.1);

    private static DateTimeOffset Instant(string wallClock, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.Parse(wallClock, CultureInfo.InvariantCulture), zone);
}
