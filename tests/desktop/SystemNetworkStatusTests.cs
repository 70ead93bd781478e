/*
 * Feeds route tables as text to HasDefaultRoute, which answers true, false or, for a text that is
 * no such table, null.
 */
using Vesk.Desktop;
using Xunit;

namespace Vesk.Tests;

public sealed class SystemNetworkStatusTests
{
    private const string Header = "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT\n";

    /// <summary>
    /// A way out needs a row with destination 00000000 whose flags have the lowest bit, which marks
    /// a route as up: 0003 has it, 0002 does not.
    /// </summary>
    [Theory]
    [InlineData("eth0\t00000000\t010200C0\t0003\t0\t0\t0\t00000000\t0\t0\t0\neth0\t000200C0\t00000000\t0001\t0\t0\t0\t00FFFFFF\t0\t0\t0\n", true)]
    [InlineData("eth0\t000200C0\t00000000\t0001\t0\t0\t0\t00FFFFFF\t0\t0\t0\n", false)] // only the local network
    [InlineData("eth0\t00000000\t010200C0\t0002\t0\t0\t0\t00000000\t0\t0\t0\n", false)] // a default route that is down
    [InlineData("", false)] // no route at all
    public void The_route_table_tells_whether_there_is_a_way_out(string routes, bool reachable) =>
        Assert.Equal(reachable, SystemNetworkStatus.HasDefaultRoute(Header + routes));

    [Theory]
    [InlineData("")]
    [InlineData("not a route table\n")]
    public void A_text_that_is_no_route_table_tells_nothing(string text) =>
        Assert.Null(SystemNetworkStatus.HasDefaultRoute(text));
}
