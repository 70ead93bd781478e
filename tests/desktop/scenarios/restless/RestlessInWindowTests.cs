using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The same hands in a real window, with real events from the window system, for a short while.</summary>
[Collection(nameof(SDL))]
public sealed class RestlessInWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void Nothing_breaks() =>
        Scenario.RunInWindow(1280, 720, player => output.WriteLine(player.PlayRestlessly(seed: 7, frames: 600)));
}
