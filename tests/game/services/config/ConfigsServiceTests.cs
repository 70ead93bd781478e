/*
 * Drives the configuration service through a whole start-up and checks when a record may be read,
 * loaded, unloaded or refused. Each test first swaps in its own YAML records, then starts the
 * services, and only then asks Service.Configs, since the start reads the list of immediate
 * references. Failures are expected to surface from the start itself, while records outside that
 * list stay absent until an asynchronous call brings them in.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class ConfigsServiceTests
{
    [Fact]
    public void Only_the_immediate_records_are_there_until_another_is_asked_for() => Headless.Run(game =>
    {
        // LevelsConfig is listed twice on purpose: a repeated reference must not fail the start.
        Boot.Replace<ServicesConfig>("""
            services:
              - ConfigsService:
                  configReferences: [config/PraiseConfig]
                  loadImmediatelyReferences: [config/LevelsConfig, config/LevelsConfig]
            """);
        game.StartServices();
        var configs = Service.Configs;

        Assert.NotNull(configs.Get<LevelsConfig>());
        Assert.Null(configs.Get<PraiseConfig>());
        // Get answers null for a record that is known but not loaded, whereas Require throws and
        // names it. After GetAsync both give the same instance, until Unload takes it away again.
        Assert.Contains("PraiseConfig is not loaded", Assert.Throws<InvalidOperationException>(configs.Require<PraiseConfig>).Message);
        Assert.Same(game.Await(configs.GetAsync<PraiseConfig>()), configs.Require<PraiseConfig>());
        configs.Unload<PraiseConfig>();
        Assert.Null(configs.Get<PraiseConfig>());
        game.Await(configs.LoadAsync<PraiseConfig>());
        Assert.NotNull(configs.Get<PraiseConfig>());
        // ItemsConfig is in neither list, so even the loading call cannot find it.
        Assert.Throws<KeyNotFoundException>(() => game.Await(configs.GetAsync<ItemsConfig>()));
    });

    [Theory]
    [InlineData("config/PraiseConfig")]
    [InlineData("nowhere/PraiseConfig")]
    [InlineData("{path: config/LevelsConfig, configType: PraiseConfig}")]
    public void A_record_that_is_broken_unknown_or_of_another_class_fails_the_start_by_name(string reference) =>
        Headless.Run(game =>
        {
            // The unknown key breaks config/PraiseConfig for the first case. The second case fails
            // by its path, and the third because the path holds a LevelsConfig.
            Boot.Replace<PraiseConfig>("misspelt: 1");
            LoadOnly(reference);
            // Loading ahead does not throw for the broken record but leaves it out of the names it
            // returns, so the error is raised by the start below.
            Assert.DoesNotContain("config/PraiseConfig", ContentLibrary.LoadAhead(ConfigsService.RecordsOfStart())());

            Assert.Contains("Cannot load PraiseConfig", Assert.Throws<InvalidOperationException>(game.StartServices).Message);
        });

    [Fact]
    public void Every_shipped_immediate_record_is_made_ahead_on_another_thread() => Headless.Run(game =>
    {
        Boot.LeaveOutTutorials();
        var shipped = ServicesConfig.GetService<ConfigsService>()!.LoadImmediatelyReferences;
        var records = ConfigsService.RecordsOfStart();
        Assert.Equal(shipped.Select(reference => reference.RuntimeKey), records);

        // One that drew in a template, say, would be left to the start, on the game's thread.
        Assert.Empty(records.Except(ContentLibrary.LoadAhead(records)()));
        game.StartServices();
        Assert.NotNull(Service.Configs.Get<LevelsConfig>());
    });

    [Fact]
    public void A_load_that_fails_at_first_is_tried_again() => Headless.Run(game =>
    {
        Boot.Replace<PraiseConfig>("misspelt: 1");
        LoadOnly("config/PraiseConfig");
        // The start is deliberately not awaited yet: one step lets it meet the broken record, and
        // awaiting here would leave no chance to replace it. The 3 read at the end can only come
        // from the second version.
        var start = Services.Initialize(new Progresses());
        game.Step();

        Boot.Replace<PraiseConfig>("comboLevelConfigs: [{targetItems: 3}]");
        game.Await(start);

        Assert.Equal(3, Service.Configs.Require<PraiseConfig>().GetComboLevelConfig(1).TargetItems);
    });

    /// <summary>
    /// The reference goes into the YAML as it stands, so it may be a plain path or a map in braces.
    /// Doubled braces are literal ones in the interpolated string.
    /// </summary>
    private static void LoadOnly(string reference) =>
        Boot.Replace<ServicesConfig>($"services: [ConfigsService: {{loadImmediatelyReferences: [{reference}]}}]");
}
