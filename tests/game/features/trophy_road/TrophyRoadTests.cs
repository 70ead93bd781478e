/*
 * Tests the chest road in the daily reward popup: what a tap on a chest saves and pays, when its
 * hint bubble goes away, and how the bar and the glows follow the claimed days. A test seeds the
 * claimed days through StartDaily, opens the popup from the hub and taps days or chests. Results
 * are read from the views, from the live data and from the files on disk, since a reward has to
 * survive the game being dropped.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Data;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.DayCards.DailyStage;

namespace Vesk.Tests.DayCards;

public sealed class TrophyRoadTests
{

    /// <summary>
    /// The seconds pick the moment after the tap at which the first run ends. The claimed case goes
    /// further and takes the reward before the end.
    /// </summary>
    [Theory]
    [InlineData("tapped", 0)]
    [InlineData("opening", 0.4f)]
    [InlineData("shown", 1.5f)]
    [InlineData("claimed", 6)]
    public void A_reached_chest_is_held_from_its_tap_and_paid_once_whenever_the_game_is_dropped(string step, float seconds)
    {
        // Both runs use this folder, so the second one starts from whatever the first had saved.
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartDaily(new() { SelectedSetId = "Week", ClaimedDaysOfWeek = 1, ClaimedDaysOfTrophyRoad = 1 });
            game.Tap(game.OpenFromHub().Chest(1));
            // The chest is already marked as collected and its gift stored as unclaimed before the
            // reward box has had its time to open. That pair on disk is what lets a later start
            // pay the gift without offering the chest again.
            Assert.True(Fixture.OnDisk<DailyRewardsData>().CollectedTrophyRoadRewards is [1]);
            Assert.Single(Fixture.OnDisk<UnclaimedRewardsData>().Gifts);

            game.StepSeconds(seconds);
            if (step == "claimed")
            {
                game.Tap(MessageManager.GetMessage<RewardMessageBox>()!.Transform.Find("Frame/Buttons/Claim")!);
                game.StepSeconds(4);
                Assert.Equal((150, 0), Purse);
            }
        });

        Headless.Run(options, game =>
        {
            game.StartDaily();
            game.StepSeconds(1);
            // For the first three cases the start itself has to pay the stored gift. In the
            // claimed case the purse held 150 already, so a second payment would show as 300.
            Assert.Equal((150, 0), Purse);
            Assert.True(Week.IsTrophyRoadRewardClaimed(1));
        });
    }

    [Fact]
    public void A_second_tap_opens_no_second_box_and_a_chest_ahead_only_shows_what_it_holds() => Headless.Run(game =>
    {
        var popup = ShowThirdChestsBubble(game);
        Assert.False(Week.IsTrophyRoadRewardClaimed(3));
        // Chest 3 is still a day ahead, so this second tap only puts its bubble away.
        game.Tap(popup.Chest(3));
        game.StepSeconds(1);
        Assert.DoesNotContain(Scenes.FindComponents<RewardsHintView>(), hint => hint.IsActiveAndEnabled);

        // Two taps come back to back and a third after one step, to catch a repeat both before and
        // after the game has reacted. One box and one stored gift must remain.
        game.Tap(popup.Chest(1));
        game.Tap(popup.Chest(1));
        game.Step();
        game.Tap(popup.Chest(1));
        game.StepSeconds(2);
        Assert.Single(Scenes.FindComponents<RewardMessageBox>());
        Assert.Single(Fixture.OnDisk<UnclaimedRewardsData>().Gifts);
    });

    [Fact]
    public void Leaving_the_popup_takes_a_chest_s_bubble_along() => Headless.Run(game =>
    {
        ShowThirdChestsBubble(game);
        game.Press(Key.Escape);
        // The bubble is looked for only after the popup has gone, so one that outlived its popup
        // would be found.
        game.StepUntil(() => PopupManager.IsStackEmpty, withinSeconds: 5);
        game.StepSeconds(1);
        Assert.DoesNotContain(Scenes.FindComponents<RewardsHintView>(), hint => hint.IsActiveAndEnabled);
    });

    [Fact]
    public void A_claim_moves_the_bar_to_its_day_and_lights_the_chests_it_reached_but_not_the_taken_ones() =>
        Headless.Run(game =>
        {
            // Chest 1 is seeded as taken, so it has to stay dark although the road is past it.
            game.StartDaily(TwoDaysIn(1));
            var popup = game.OpenFromHub();
            var bar = popup.Transform.Find("Frame/Road/Bar")!.GetComponent<ProgressBar>()!;
            // The bar shows claimed days out of nine: 2/9 is about 0.222, and the claim below
            // brings it to 3/9, about 0.333.
            Assert.Equal(2f / 9, bar.Value, 0.001f);
            Assert.Equal([0, 0, 0], Glows(popup));

            game.Tap(popup.Day(3));
            // 0.23 lies just above 2/9, so this waits for the bar to start moving, and the next
            // 0.3 seconds must bring it to its end.
            game.StepUntil(() => bar.Value > 0.23f, withinSeconds: 5);
            game.StepSeconds(0.3f);
            Assert.Equal(3f / 9, bar.Value, 0.001f);
            game.StepSeconds(0.5f);
            Assert.Equal([0, 255, 0], Glows(popup));
        });

    [Fact]
    public void A_week_and_road_that_end_while_it_is_open_start_again_on_fresh_cards_and_dark_chests() =>
        Headless.Run(game =>
        {
            // One more claim ends both at once: day 7 of the week and day 9 of the road. No chest
            // has been taken, so all three glow afterwards.
            game.StartDaily(new() { SelectedSetId = "Week", ClaimedDaysOfWeek = 6, ClaimedDaysOfTrophyRoad = 8 });
            var popup = game.OpenFromHub();
            game.Tap(popup.Day(7));
            game.StepSeconds(4);
            Assert.Equal([255, 255, 255], Glows(popup));

            game.Skip(TimeSpan.FromDays(1));
            game.StepSeconds(1);
            Assert.Equal(("ALLLLLL", 0), (popup.Looks(), Week.ClaimedDaysOfTrophyRoad));
            Assert.Equal([0, 0, 0], Glows(popup));
            // The first card must carry no trace of last week's claim: its seal is fully
            // transparent and its check mark is off.
            var first = popup.Day(1).Transform;
            Assert.Equal(0, first.Find("Stamp/Seal")!.GetComponent<Image>()!.Color.A);
            Assert.False(first.Find("Check")!.SceneObject.ActiveSelf);
        });

    /// <summary>A week and the road two days in, with these chests taken.</summary>
    /// <summary>Opens the popup two days in and taps the chest ahead, which only shows what it holds.</summary>
    private static DailyRewardPopup ShowThirdChestsBubble(HeadlessGame game)
    {
        game.StartDaily(TwoDaysIn());
        var popup = game.OpenFromHub();
        game.Tap(popup.Chest(3));
        game.StepSeconds(1);
        // Single throws unless there is exactly one hint view, so a second bubble would fail here
        // too.
        Assert.True(Scenes.FindComponents<RewardsHintView>().Single().IsActiveAndEnabled);
        return popup;
    }

    /// <summary>
    /// Two days in, chest 1 is reached while chests 3 and 6 are still ahead. Called without
    /// arguments, it leaves no chest taken.
    /// </summary>
    private static DailyRewardsData TwoDaysIn(params int[] taken) => new()
    {
        SelectedSetId = "Week",
        ClaimedDaysOfWeek = 2,
        ClaimedDaysOfTrophyRoad = 2,
        CollectedTrophyRoadRewards = [.. taken],
    };

    /// <summary>The alpha of each chest's glow, of 255.</summary>
    private static int[] Glows(DailyRewardPopup popup) =>
        [.. new[] { 1, 3, 6 }.Select(day => (int)popup.Chest(day).Transform.Find("Body/Glow")!.GetComponent<Image>()!.Color.A)];
}
