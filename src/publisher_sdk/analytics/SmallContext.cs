using System;

namespace PellowSdk.Analytics;

/// <summary>The player's state at the moment of an event.</summary>
/// <param name="ActiveTime">Seconds played in all.</param>
public sealed record SmallContext(
    float SoftCurrency = 0, float HardCurrency = 0, int LevelNumber = 0, string LevelName = "", float ActiveTime = 0)
{
    public override string ToString() =>
        FormattableString.Invariant($"SoftCurrency: {SoftCurrency} HardCurrency: {HardCurrency} ")
        + FormattableString.Invariant($"LevelNumber: {LevelNumber} LevelName: {LevelName} ActiveTime: {ActiveTime}");
}
