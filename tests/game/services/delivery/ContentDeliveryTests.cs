/*
 * Checks when a location's content counts as downloaded, using a packed game whose server can be
 * made unreachable and which records its requests. The private Start method replaces the records,
 * starts the services and hands back the delivery service. One test uses the plain headless game
 * instead, where the content needs no download.
 */
using System.Linq;
using Quillmar;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class ContentDeliveryTests
{
    [Fact]
    public void A_location_counts_as_downloaded_only_once_a_download_has_succeeded() => PackedGame.Run((game, packed) =>
    {
        var delivery = Start(game, "[]");
        Assert.False(delivery.IsLocationDownloaded("Farm"));

        packed.IsReachable = false;
        // Outcome turns the result into a value, the exception on failure or null on success, so a
        // failed download can be checked without being thrown here.
        Assert.NotNull(PackedGame.Finish(PackedGame.Outcome(delivery.DownloadLocation("Farm", default, null))));
        Assert.False(delivery.IsLocationDownloaded("Farm"));

        packed.IsReachable = true;
        var progress = new Progress<float>();
        Assert.Null(PackedGame.Finish(PackedGame.Outcome(delivery.DownloadLocation("Farm", default, progress))));
        Assert.Equal((true, 1), (delivery.IsLocationDownloaded("Farm"), progress.Value));
        Assert.False(delivery.IsLocationDownloaded("Beach"));
    });

    [Fact]
    public void The_background_labels_arrive_by_themselves() => PackedGame.Run((game, packed) =>
    {
        Start(game, "[beach]");

        game.StepSeconds(2);
        PackedGame.Until(() => PackedGame.CachedFiles.Contains(packed.Beach.FileName));

        // Farm has a label as well but is not among the background ones, so its file must not be
        // requested.
        Assert.DoesNotContain(packed.Farm.FileName, packed.Server.Requests);
    });

    [Fact]
    public void What_is_shipped_with_the_game_counts_as_downloaded_from_the_start() => Headless.Run(game =>
    {
        game.StartServices();

        Assert.True(Services.Require<ContentDeliveryService>().IsLocationDownloaded("Beach"));
    });

    /// <summary>
    /// The labels are passed as a YAML list, "[]" for none. ConfigsService is listed first because
    /// services start in turn, which has LocationsConfig loaded before ContentDeliveryService
    /// starts.
    /// </summary>
    private static ContentDeliveryService Start(HeadlessGame game, string backgroundLabels)
    {
        Boot.Replace<LocationsConfig>("viewConfigsMap: {Beach: {labelReference: beach}, Farm: {labelReference: farm}}");
        Boot.Replace<ServicesConfig>($$"""
            services:
              - ConfigsService: {loadImmediatelyReferences: [config/LocationsConfig]}
              - ContentDeliveryService: {downloadInBackgroundLabels: {{backgroundLabels}}}
            """);
        game.StartServices();
        return Services.Require<ContentDeliveryService>();
    }
}
