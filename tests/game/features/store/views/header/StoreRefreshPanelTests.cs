/*
 * Checks the panel that trades a watched video for a refresh of a store category. The tests start
 * the game at a fixed time, build a panel through the Panel helper, then tap it, play the video or
 * move the clock. Results are read from two sides: the count kept by the store model, and the
 * label and button face the panel shows. UseStore sets the limits they lean on: two refreshes a
 * day, a cool-down of 3600 seconds and a reset at midnight.
 */
using System;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.StoreViews.BoxStage;

namespace Vesk.Tests.StoreViews;

public sealed class StoreRefreshPanelTests
{
    /// <summary>
    /// A fixed start keeps the countdown predictable: noon is twelve hours before the reset at
    /// 00:00.
    /// </summary>
    private static readonly GameOptions Noon = Fixture.At("2030-01-09 12:00", "Europe/Berlin");

    private static Store Store => Service.Data.Store;

    [Fact]
    public void Each_video_counts_a_refresh_until_none_are_left_and_the_cool_down_gives_them_back() =>
        Headless.Run(Noon, game =>
        {
            UseStore();
            game.StartGame();
            var panel = Panel(game, StoreCategory.Bucks);
            Assert.Equal(("Refresh 0/2", "button_gold"), Looks(panel));
            // The frames already stepped have eaten into the twelve hours, so the label has
            // dropped to 11h 59m.
            Assert.Equal("New offers in 11h 59m", panel.At<SdfText>("Timer/Label").Text);

            for (var used = 1; used <= 2; used++)
            {
                game.Tap(panel.At<Button>("Refresh"));
                game.WatchAd();
                game.StepSeconds(0.5f);
                Assert.Equal(used, Store.GetUsedRefreshes(StoreCategory.Bucks));
            }

            Assert.Equal(("Refresh 2/2", "button_grey"), Looks(panel));
            Assert.True(Store.CooldownTimers.ContainsKey(StoreCategory.Bucks));

            // With 2 of 2 used, a third tap must open no video and answer with a toast instead.
            game.Tap(panel.At<Button>("Refresh"));
            game.StepSeconds(2);
            Assert.Null(Sdk.Mediation.Overlay);
            Assert.Equal([Texts.Get("FloatingMessage/NoChargesLeft")], Toasts);

            // A use booked on Gems must not disturb the Bucks count. The cool-down lasts 60
            // minutes: after 59 the button is still grey, and 2 more make 61, which gives both
            // refreshes back.
            Store.OnRefreshUsed(StoreCategory.Gems);
            game.Clock.Advance(TimeSpan.FromMinutes(59));
            game.Step(2);
            Assert.Equal(("Refresh 2/2", "button_grey"), Looks(panel));
            game.Clock.Advance(TimeSpan.FromMinutes(2));
            game.Step(2);
            Assert.Equal(("Refresh 0/2", "button_gold"), Looks(panel));
        });

    [Fact]
    public void The_store_reset_gives_the_refreshes_back_and_the_timer_counts_to_the_next_one() =>
        Headless.Run(Fixture.At("2030-01-09 23:59", "Europe/Berlin"), game =>
        {
            UseStore();
            game.StartGame();
            // Used before the panel is built, so 1/2 has to come from the stored count.
            Store.OnRefreshUsed(StoreCategory.Bucks);
            var panel = Panel(game, StoreCategory.Bucks);
            Assert.Equal("Refresh 1/2", Looks(panel).Label);

            Calendar.Reach(game, "2030-01-10 00:00:01");
            game.Step(2);
            Assert.Equal("Refresh 0/2", Looks(panel).Label);
            // One second past midnight the timer must aim at the following midnight, so between
            // 86040 and 86400 seconds remain. The label is compared with the same value run
            // through the converter.
            var left = Store.RefreshTimer.CurrentTime.TotalSeconds;
            Assert.InRange(left, 23.9 * 3600, 24 * 3600);
            Assert.Equal($"New offers in {DateTimeConverter.ToStringAdvancedTimeFormat(left, " ")}",
                panel.At<SdfText>("Timer/Label").Text);
        });

    [Fact]
    public void A_double_tap_in_a_box_plays_one_video_whose_blocker_covers_the_panel() => Headless.Run(Noon, game =>
    {
        UseStore();
        game.StartGame();
        var panel = Panel(game, StoreCategory.Bucks);
        game.Tap(panel.At<Button>("Refresh"));
        Assert.True(Blocker.IsBlocking(panel.SceneObject.Layer));
        // The second tap comes while the blocker is up and must start nothing. The six seconds
        // after the video leave time for a second one to show itself.
        game.Tap(panel.At<Button>("Refresh"));
        game.WatchAd();
        game.StepSeconds(6);
        Assert.Equal((1, null), (Store.GetUsedRefreshes(StoreCategory.Bucks), Sdk.Mediation.Overlay));
        Assert.Equal("Shown Accepted Completed", game.OfferStates());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_video_changes_nothing_and_a_panel_gone_meanwhile_still_counts_a_watched_one(bool unloaded) =>
        Headless.Run(Noon, game =>
        {
            UseStore();
            game.StartGame();
            var panel = Panel(game, StoreCategory.Bucks);
            // Videos are broken before the tap in one case; in the other the panel is unloaded and
            // destroyed between the tap and the end of the video, and the refresh must still be
            // booked.
            if (!unloaded)
                RewardStage.BreakVideos();
            game.Tap(panel.At<Button>("Refresh"));
            if (unloaded)
            {
                panel.Unload();
                panel.SceneObject.Destroy();
                game.WatchAd();
            }

            game.StepSeconds(1);
            Assert.Equal(unloaded ? 1 : 0, Store.GetUsedRefreshes(StoreCategory.Bucks));
            Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
            if (!unloaded)
                Assert.Equal([Texts.Get("FloatingMessage/SomethingWentWrong")], Toasts);
        });

    /// <summary>
    /// Needs UseStore and StartGame to have run. The two frames let the panel fill its label and
    /// timer before a test reads them.
    /// </summary>
    private static StoreRefreshPanel Panel(HeadlessGame game, StoreCategory category)
    {
        var panel = game.Row<StoreRefreshPanel>("ui/store/RefreshPanel");
        panel.SetData(category);
        game.Step(2);
        return panel;
    }

    /// <summary>
    /// The face is null when the image has no sprite.
    /// </summary>
    private static (string Label, string? Face) Looks(StoreRefreshPanel panel) =>
        (panel.At<SdfText>("Refresh/Body/Label").Text, panel.At<Image>("Refresh/Body/Face").Sprite?.Name);
}
