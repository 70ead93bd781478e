/*
 * Adds one listener twice and removes it once, with three frames stepped before and after: a total
 * of 3 shows that the duplicate is ignored and that a single removal is enough.
 */
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class UpdatableServiceTests
{
    [Fact]
    public void A_listener_is_called_once_a_frame_until_it_is_removed() => Headless.Run(game =>
    {
        game.StartServices();
        var (service, counter) = (Services.Require<UpdatableService>(), new Counter());
        service.AddListener(counter);
        service.AddListener(counter);

        game.Step(3);
        service.RemoveListener(counter);
        game.Step(3);

        Assert.Equal(3, counter.Calls);
    });

    private sealed class Counter : IUpdateListener
    {
        public int Calls { get; private set; }

        public void OnUpdated() => Calls++;
    }
}
