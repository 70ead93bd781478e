/*
 * Plays the shared Lessons.Play script through Scenario.RunInWindow, in a wide and a tall window.
 */
using Xunit;

namespace Vesk.Tests.Scenarios;

[Collection(nameof(SDL))]
public sealed class TutorialsInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void A_fresh_install_is_taught_the_first_two_levels(int width, int height) =>
        Scenario.RunInWindow(width, height, Lessons.Play);
}
