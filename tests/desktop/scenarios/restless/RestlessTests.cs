using System.Linq;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Hands that do anything at all, ten minutes of the game's time a seed: no error may be logged, and input may never be
/// left blocked. A failure names its seed and the steps that led up to it; the same seed plays them again.
/// </summary>
public abstract class RestlessTests(ITestOutputHelper output, int seed, bool everythingOpen)
{
    private const int Frames = 36_000;

    private const string Unlocks = "config/FeatureUnlockConfig.yaml";

    /// <summary>Every feature and the journey open from the start, and the advertisements that come later.</summary>
    private static readonly ContentEdit[] OpenFeatures =
    [
        .. new[]
        {
            "DailyRewards FeatureCalendar", "Tasks FeatureChecklist", "WheelOfFortune FeatureWheel", "Collections FeatureAlbum",
            "PiggyBank FeaturePiggyBank",
        }.Select(feature => new ContentEdit(Unlocks, $"[FeatureUnlockItemCollected {feature}]", "[Initial]")),
        new(Unlocks, "InterstitialGameplayTime: [CompletedLevelsCount >= 12]", "InterstitialGameplayTime: [Initial]"),
        new(Unlocks, "InterstitialFocusLost: [CompletedLevelsCount >= 14]", "InterstitialFocusLost: [Initial]"),
        new(Unlocks, "Banner: [CompletedLevelsCount >= 16]", "Banner: [Initial]"),
    ];

    [Fact]
    public void Nothing_breaks()
    {
        if (everythingOpen)
            Scenario.RunOnJourney(player => output.WriteLine(player.PlayRestlessly(seed, Frames)), OpenFeatures);
        else
            Scenario.Run(player => output.WriteLine(player.PlayRestlessly(seed, Frames)));
    }
}

// A class for each seed, so that they run side by side. The first three start from a fresh install.
public sealed class RestlessTests1(ITestOutputHelper output) : RestlessTests(output, seed: 1, everythingOpen: false);

public sealed class RestlessTests2(ITestOutputHelper output) : RestlessTests(output, seed: 2, everythingOpen: false);

public sealed class RestlessTests3(ITestOutputHelper output) : RestlessTests(output, seed: 3, everythingOpen: false);

public sealed class RestlessTests4(ITestOutputHelper output) : RestlessTests(output, seed: 4, everythingOpen: true);

public sealed class RestlessTests5(ITestOutputHelper output) : RestlessTests(output, seed: 5, everythingOpen: true);

public sealed class RestlessTests6(ITestOutputHelper output) : RestlessTests(output, seed: 6, everythingOpen: true);
