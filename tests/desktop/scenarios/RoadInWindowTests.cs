/*
 * Takes the same walk in a real window, once wide and once tall.
 */
using Xunit;

namespace Vesk.Tests.Scenarios;

[Collection(nameof(SDL))]
public sealed class RoadInWindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_first_minutes(int width, int height) => Scenario.RunInWindow(width, height, Road.Walk);
}
