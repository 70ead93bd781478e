/*
 * Exercises LoadService, which loads assets by reference, counts the requests for them and clones
 * loaded templates. Most tests create the service directly and use a small Crate template, while
 * the last goes through the full start-up to see the configured dependencies loaded. Awaited loads
 * come before the synchronous Get and Instantiate calls, which do not load by themselves.
 */
using System;
using System.Numerics;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class LoadServiceTests
{
    [Fact]
    public void An_asset_is_released_with_its_last_request_through_any_reference() => Headless.Run(game =>
    {
        var (load, crate) = (new LoadService(), Crate());
        // Naming the crate twice counts as two requests, and GetAsync below makes a third. One
        // Unload therefore leaves two, and the later call with two references brings the count to
        // zero.
        game.Await(load.Preload(crate, crate));
        var root = game.Await(load.GetAsync(crate));

        load.Unload(crate);
        Assert.Same(root, load.Get(crate));
        Assert.NotNull(ResourceLocations.Get(root));

        // A separately created reference with the same key releases the same asset, so requests
        // are counted by key and not by reference object.
        load.Unload(new AssetReference("Crate"), crate);
        Assert.Null(load.Get(crate));
        Assert.Null(ResourceLocations.Get(root));
    });

    [Fact]
    public void What_the_server_keeps_back_is_left_out_and_asked_for_only_once() => PackedGame.Run((_, packed) =>
    {
        // The remote catalogue is fetched here, which is why it heads the list of requests below.
        PackedGame.Finish(PackedGame.Outcome(Assets.InitializeAsync()));
        packed.Server.Standing[packed.Beach.FileName] = packed.Server.Standing[packed.Farm.FileName] = Answer.NotFound;
        var (load, logo) = (new LoadService(), new AssetReference("art/splash/logo"));

        var loaded = PackedGame.Finish(load.PreloadWhatComes([new("beach/Note"), logo, new("farm/Note")]));

        Assert.Equal([logo], loaded);
        Assert.NotNull(load.Get(logo));
        // Once Beach's file has been refused, the call does not ask the server for Farm's at all,
        // and the logo loads without any request.
        Assert.Equal([RemoteCatalogue.FileName, packed.Beach.FileName], packed.Server.Requests);
    });

    [Fact]
    public void A_failed_preload_keeps_what_came_before_and_lets_the_next_one_run() => Headless.Run(game =>
    {
        var (load, crate, logo) = (new LoadService(), Crate(), new AssetReference("art/splash/logo"));

        // The references are handled in order: crate is loaded before the missing one fails, and
        // logo is never reached. The request for logo afterwards shows that the failure does not
        // block later loads.
        Assert.Throws<InvalidOperationException>(() => game.Await(load.Preload(crate, new AssetReference("Nothing"), logo)));

        Assert.NotNull(load.Get(crate));
        Assert.Null(load.Get(logo));
        Assert.NotNull(game.Await(load.GetAsync<Sprite>(logo)));
    });

    [Fact]
    public void Only_a_loaded_template_is_cloned() => Headless.Run(game =>
    {
        var (load, crate) = (new LoadService(), Crate());
        // Instantiate answers null when there is nothing to clone, while InstantiateLoaded throws.
        // The same split holds further down for a template without the wanted component.
        Assert.Null(load.Instantiate(crate));
        Assert.Contains("'Crate' is not loaded", Assert.Throws<InvalidOperationException>(() => load.InstantiateLoaded<SpriteRenderer>(crate)).Message);
        Assert.Throws<InvalidOperationException>(() => load.GetLoaded<SceneObject>(crate));

        game.Await(load.Preload(crate));

        // The template stands at [3, 4], yet a clone made without a position is placed at zero.
        Assert.Equal(Vector3.Zero, load.Instantiate<SpriteRenderer>(crate)!.Transform.Position);
        Assert.Null(load.Instantiate<Camera>(crate));
        Assert.Same(load.Get(crate), load.GetLoaded<SceneObject>(crate));
        Assert.Equal(Vector3.UnitY, load.InstantiateLoaded<SpriteRenderer>(crate, Vector3.UnitY, Quaternion.Identity).Transform.Position);
        Assert.Throws<InvalidOperationException>(() => load.InstantiateLoaded<Camera>(crate));
    });

    [Fact]
    public void The_dependencies_are_there_once_the_services_have_started() => Headless.Run(game =>
    {
        var crate = Crate();
        // Crate is in the second provider, so the test fails if only the first one is loaded.
        Boot.Replace<DependenciesConfig>("providers: [{references: [art/splash/logo]}, {references: [Crate]}]");

        game.StartServices();

        Assert.NotNull(Service.Load.Get(crate));
    });

    /// <summary>
    /// Registers the template's text before returning its reference, so that a load can find it.
    /// </summary>
    private static AssetReference Crate()
    {
        TestContent.Add("Crate.yaml", "position: [3, 4]\nSpriteRenderer:");
        return new AssetReference("Crate");
    }
}
