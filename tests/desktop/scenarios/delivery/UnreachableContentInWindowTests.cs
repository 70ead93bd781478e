using System.Linq;
using Quillmar.Foundation.Tests;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A fresh install of the packed game whose first location is only on the server, which fails it: the player is
/// told, may try again, and may turn back to the hub and fetch another location from its card. A picture of each message is left in
/// screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class UnreachableContentInWindowTests
{
    private const int Width = 1600;
    private const int Height = 900;

    [Fact]
    public void A_first_location_that_the_server_does_not_have_is_tried_again_or_left_for_another()
    {
        using var server = PackedContent.Serve();
        var (other, tab, opening) = DownloadedLocationTests.Choose();
        var (beach, otherBundle) = (PackedContent.BundleOf("Beach"), PackedContent.BundleOf(other));
        server.Standing[beach] = server.Standing[otherBundle] = Answer.NotFound;
        Scenario.RunInWindow(Width, Height, player =>
        {
            player.RestartPackedWithout(beach, otherBundle);
            WaitForQuestion(player, "first-start-not-found");
            player.ClickInSight("Question/Confirm");
            WaitForQuestion(player, "first-start-not-found-again");
            player.ClickInSight("Question/Cancel");

            // The cards show without the pictures that the server keeps back, and the first level's lesson is put off
            // until the next start, rather than hold up the end of every level.
            player.ArriveAtMainPage();
            Assert.False(player.Read(() => Services.Require<Tutorial.TutorialService>().IsRunning));
            player.Screenshot("hub-after-back");
            player.Click(tab);
            player.ClickCard(other);
            WaitForQuestion(player, "card-not-found");
            server.Standing[otherBundle] = Answer.Stall;
            player.ClickInSight("Question/Confirm");
            WaitForQuestion(player, "card-stalled");
            server.Standing.TryRemove(otherBundle, out _);
            player.ClickInSight("Question/Confirm");
            player.WaitInRealTime(() => Services.Require<ContentDeliveryService>().IsLocationDownloaded(other), "the download");
            player.ClickCard(other);
            player.WaitForBoard();
            Assert.Equal(player.Episodes.First(episode => episode.Location == other).Levels[0], player.LevelId);

            // The lesson that follows the first level's comes here instead, and then the level is won.
            player.WaitUntil(() => Tutor.IsPlaying);
            player.FollowTutorials();
            player.FinishLevel();
            player.Click("Next");
            player.WaitForBoard();
        }, edits: [.. Edits(server), .. opening]);
    }

    [Fact]
    public void A_first_location_whose_download_goes_unanswered_or_stalls_is_tried_again_and_played()
    {
        using var server = PackedContent.Serve();
        Enqueue(server, Answer.Whole, Answer.Silence, Answer.Stall);
        Scenario.RunInWindow(Width, Height, player =>
        {
            player.RestartPackedWithout(PackedContent.BundleOf("Beach"));
            WaitForQuestion(player, "first-start-unanswered");
            player.ClickInSight("Question/Confirm");
            WaitForQuestion(player, "first-start-stalled");
            player.ClickInSight("Question/Confirm");
            player.WaitInRealTime(() => Services.Require<ContentDeliveryService>().IsLocationDownloaded("Beach"), "the download");
            player.LearnFirstLevel();
        }, edits: Edits(server));
    }

    private static void Enqueue(LoopbackServer server, params Answer[] answers)
    {
        foreach (var answer in answers)
            server.Answers.Enqueue(answer);
    }

    private static void WaitForQuestion(ScenarioPlayer player, string picture)
    {
        player.WaitInRealTime(() => Eyes.TopWindow == nameof(DialogMessageBox) && !MessageManager.IsInTransition, picture);
        player.Screenshot(picture);
    }

    /// <summary>The server's address, and a stall that is noticed in half a second rather than five.</summary>
    private static ContentEdit[] Edits(LoopbackServer server) =>
    [
        new("resources/Config/RemoteContentUrl.yaml", "current: \"\"", $"current: \"{server.Address}\""),
        new("resources/AssetManagement/AssetManagementConfig.yaml", "type: AssetManagementConfig", "type: AssetManagementConfig\ntimeoutSeconds: 0.5"),
    ];
}
