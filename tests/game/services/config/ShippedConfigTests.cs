/*
 * Starts the services on the shipped records with one replaced, proving that the replacement
 * reaches Service.Configs while the others keep their content.
 */
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class ShippedConfigTests
{
    [Fact]
    public void The_services_start_on_the_shipped_records_and_any_that_a_test_replaces() => Headless.Run(game =>
    {
        Boot.Replace<InterstitialsConfig>("focusLostReward: {Gems: 7}");

        game.StartServices();

        var reward = Service.Configs.Require<InterstitialsConfig>().FocusLostReward;
        Assert.Equal((ResourceType.Gems, 7), (reward.Resource, reward.Amount));
        // LocationsConfig is not replaced, so this name comes from the shipped record.
        Assert.Equal("Sunny Beach", Service.Configs.Require<LocationsConfig>().GetViewConfig("Beach")!.DisplayName);
    });
}
