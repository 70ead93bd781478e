using System;

namespace Quillmar.Testing;

/// <summary>How a headless game starts.</summary>
public sealed record GameOptions
{
    /// <summary>Null gives the game a temporary folder of its own.</summary>
    public string? DataDirectory { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    public int Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The name of the main thread's culture; empty is the invariant one.</summary>
    public string Culture { get; init; } = "";

    public bool RunStartupHooks { get; init; } = true;

    public string? FirstScene { get; init; }

    /// <summary>Makes stand-ins for what leads out of the game. They take precedence over the headless host's own.</summary>
    public Func<object[]>? Facilities { get; init; }
}
