/*
 * Checks the life of services in the registry: registration, start, repeated start, failure and
 * removal. Two small services write each call they receive into a shared list, and the tests
 * compare that list with the expected order. One takes several frames to start, which reveals
 * whether the next waits for it, and the other finishes at once and can be reinitialized.
 */
using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class ServicesTests
{
    /// <summary>
    /// Static, so that service instances created from the YAML write to the same list as the test.
    /// </summary>
    private static readonly List<string> Calls = [];

    [Fact]
    public void All_are_registered_first_and_then_start_strictly_in_turn() => Headless.Run(game =>
    {
        // The second SlowService is a duplicate: it is logged and not registered, so its calls
        // appear only once below.
        Boot.Replace<ServicesConfig>("services: [SlowService, RepeatingService, SlowService]");
        Services.Registered += service => Calls.Add($"registered {service.GetType().Name}");
        var progresses = new Progresses("Test", null, 2);

        var start = Services.Initialize(progresses);
        Assert.False(Services.Initialized);
        game.Await(start);

        Assert.Equal(["registered SlowService", "registered RepeatingService", "slow", "slow done", "start"], Calls);
        Assert.Contains(game.Logged, entry => entry.Message.EndsWith("service of type SlowService.", StringComparison.Ordinal));
        // Progress stands at one half because two starts are expected and only SlowService reports
        // its own. The count of 1 is RepeatingService.
        Assert.Equal((true, 0.5f, 1), (Services.Initialized, progresses.Value, ServicesConfig.ReinitializableCount));

        Calls.Clear();
        game.StartServices();
        // A second start disposes and reinitializes RepeatingService and does not run SlowService
        // again.
        Assert.Equal(["dispose", "again"], Calls);
    });

    [Fact]
    public void A_failure_stops_the_start_up() => Headless.Run(game =>
    {
        Boot.Replace<ServicesConfig>("services: [SlowService: {fails: true}, RepeatingService]");

        Assert.Throws<TimeoutException>(game.StartServices);

        // RepeatingService is next in the list, and the missing "start" shows that it was never
        // begun.
        Assert.Equal(["slow"], Calls);
        Assert.False(Services.Initialized);
    });

    [Fact]
    public void A_service_is_kept_under_its_own_class_and_hears_of_its_end_after_the_listeners() => Headless.Run(game =>
    {
        // Although registered as Service, the instance is filed under its runtime class, so the
        // lookup by Service below finds nothing.
        Services.RegisterService<Service>(new RepeatingService());
        Services.Unregistered += service => Calls.Add($"leaving {Services.Get<RepeatingService>() == service}");
        Assert.Null(Services.Get<Service>());
        Assert.Contains("No Service is registered", Assert.Throws<InvalidOperationException>(Services.Require<Service>).Message);

        Services.UnregisterService<RepeatingService>();
        // Removing it again does nothing: neither the listener nor the service is called a second
        // time.
        Services.UnregisterService<RepeatingService>();

        Assert.Equal(["leaving True", "end"], Calls);
        Assert.False(Services.IsServiceRegistered<RepeatingService>());
    });

    private sealed class SlowService : Service
    {
        /// <summary>
        /// Filled from the fails entry in the YAML.
        /// </summary>
        [Authored] private bool _fails;

        public override async GameTask OnRegistered(Progresses progresses)
        {
            Calls.Add("slow");
            // Keeps the start pending over several frames, so a registry that did not wait would
            // note "start" before "slow done".
            await GameTask.DelayFrames(3);
            // The throw happens while the argument is evaluated, so a failing service adds nothing
            // after "slow".
            Calls.Add(_fails ? throw new TimeoutException() : "slow done");
            ReportStarted(progresses);
        }
    }

    private sealed class RepeatingService : Service, IReinitializableService, IDisposable
    {
        public override GameTask OnRegistered(Progresses progresses) => Note("start");

        public override void OnUnregistered() => Calls.Add("end");

        public GameTask Reinitialize(Progresses progresses) => Note("again");

        public void Dispose() => Calls.Add("dispose");

        private static GameTask Note(string call)
        {
            Calls.Add(call);
            return GameTask.Completed;
        }
    }
}
