/*
 * Tests widgets on the level's interface one at a time: a folding panel, the store button and the
 * collection notice. Most of them are built from a short YAML text on layer 8 and started with
 * Init, without the real page; only the notice comes from the page itself. Finding items drives
 * the store button, which switches its collider off while a find is under way. Several tests
 * depend on the exact moment, so the order of clicks, steps and waits matters.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class LevelWidgetTests
{
    [Fact]
    public void A_widget_appears_with_its_feature_and_folds_in_while_it_is_disabled() => LevelStage.Run(stage =>
    {
        // Replaced before the level opens, so that the Tasks feature starts out locked and unlocks
        // with the first completed level.
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {Tasks: [CompletedLevelsCount >= 1]}");
        stage.Open(PageStage.Board);
        // The two state handlers move the panel to x = 5 when shown and x = 2 when hidden, so its
        // position alone tells the widget's state.
        var widget = TestContent.Instantiate("""
            layer: 8
            position: [0, 9]
            FoldingWidget:
              {showButton: All/Show, actionButton: All/Panel, showState: .@out, hideState: .@in, container: All,
               featureType: Tasks}
            StateHandler@out: {actions: [SetLocalPositionAction: {target: All/Panel, to: [5, 0], duration: 0.5}]}
            StateHandler@in: {actions: [SetLocalPositionAction: {target: All/Panel, to: [2, 0], duration: 0.5}]}
            children:
              All: {children: {Show: {BoxCollider2D: , Button: }, Panel: {Button: }}}
            """).RequireComponent<FoldingWidget>();
        widget.Init();
        Assert.Equal(2, PanelAfterClicks(1));

        // Completing one level meets the condition CompletedLevelsCount >= 1 while the widget
        // already exists, so it has to react without a new Init.
        Service.Data.Game.OnLevelCompleted(LevelStage.Level);
        Assert.Equal(5, PanelAfterClicks(2));

        // Disabled, the panel has to stay in even though the show button is clicked.
        widget.SetEnabledState(false);
        Assert.Equal(2, PanelAfterClicks(1));
        widget.SetEnabledState(true);
        Assert.Equal(5, PanelAfterClicks(1));

        float PanelAfterClicks(int clicks)
        {
            // The clicks follow one another with no wait between them; the slide of 0.5 seconds is
            // over before the position is read.
            for (var i = 0; i < clicks; i++)
                stage.Click(widget.Part("Show"));
            stage.Settle();
            return widget.Part("Panel").LocalPosition.X;
        }
    });

    [Fact]
    public void The_store_button_swaps_faces_until_the_ads_end_and_rests_during_a_find() => LevelStage.Run(stage =>
    {
        stage.Open(PageStage.Board);
        var button = TestContent.Instantiate("""
            layer: 8
            position: [0, 9]
            BoxCollider2D:
            StoreButton: {storeState: Store, noAdsState: NoAds, notificationView: .}
            StoreNotificationView: {notification: Dot}
            children: {Store: , NoAds: , Dot: }
            """).RequireComponent<StoreButton>();
        button.Init();

        // Pairs hold the scales of the Store and NoAds faces. They are read at 2.7, 5.4 and 8.1
        // seconds, and each reading must find the other face than the one before.
        foreach (var faces in new[] { (0f, 1f), (1, 0), (0, 1) })
        {
            stage.Game.StepSeconds(2.7f);
            Assert.Equal(faces, Faces());
        }

        // Once the ads are bought off, the Store face must remain, though NoAds was showing at the
        // last reading.
        Service.Data.Store.OnNoAdsPurchased();
        stage.Find("Crab");
        // Read straight after the click: the button has to rest from the start of the find, not
        // from the landing.
        Assert.False(button.Collider!.Enabled);
        stage.Game.StepSeconds(4.5f);
        Assert.True(button.Collider.Enabled);
        Assert.Equal((1, 0), Faces());

        (float, float) Faces() => (button.Part("Store").LocalScale.X, button.Part("NoAds").LocalScale.X);
    });

    [Fact]
    public void An_item_pressed_where_the_resting_store_button_lies_is_found_though_the_button_returns_before_the_release() =>
        LevelStage.Run(stage =>
        {
            stage.Open(PageStage.Board);
            var anchor = stage.Items.First(item => item.ID == "Anchor");
            // The item's place goes to the screen through the location's camera and back through
            // the interface's, which puts the button right over the anchor as the player sees it.
            var point = CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(anchor.Transform.Position).XY();
            var button = TestContent.Instantiate("""
                layer: 8
                BoxCollider2D: {size: [3, 3]}
                StoreButton: {storeState: Store, noAdsState: NoAds, notificationView: .}
                StoreNotificationView: {notification: Dot}
                children: {Store: , NoAds: , Dot: }
                """).RequireComponent<StoreButton>();
            button.Transform.Position = CameraManager.GetWorldPosition(8, point).WithZ(0);
            button.Init();

            stage.Find("Crab");
            // The press must fall while the find of the crab keeps the button off. By the release
            // 4.5 seconds later the button is back, yet the press belongs to the anchor.
            InputFeed.PointerDown(point);
            stage.Game.Step();
            stage.Game.StepSeconds(4.5f);
            InputFeed.PointerUp(point);
            stage.Game.Step();

            Assert.DoesNotContain(anchor, stage.Items);
            // Finding the anchor starts another rest, so the button is checked again after that
            // has ended.
            stage.Settle();
            Assert.True(button.Collider!.Enabled);
        });

    [Fact]
    public void The_store_button_rests_until_the_last_of_several_flights_lands() => LevelStage.Run(stage =>
    {
        stage.Open(PageStage.Board);
        var button = TestContent.Instantiate("""
            layer: 8
            BoxCollider2D:
            StoreButton: {storeState: Store, noAdsState: NoAds, notificationView: .}
            StoreNotificationView: {notification: Dot}
            children: {Store: , NoAds: , Dot: }
            """).RequireComponent<StoreButton>();
        button.Init();
        List<bool> enabledOnArrivals = [];
        // Notes the collider's state at each landing. With three flights overlapping, the first
        // two must see it off, and the third must see it on already at the Widgets stage.
        stage.Finder.ItemFoundFlyCompleted.Add(
            ArrivalStage.Widgets, _ => enabledOnArrivals.Add(button.Collider!.Enabled));

        foreach (var item in new[] { "Crab", "Anchor", "Starfish" })
        {
            stage.Find(item);
            // A tenth of a second apart, the finds start before the earlier flights have landed.
            stage.Game.StepSeconds(0.1f);
        }

        stage.Settle();
        Assert.Equal([false, false, true], enabledOnArrivals);
    });

    [Fact]
    public void The_collections_tooltip_follows_clicks_and_the_language() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var notice = stage.OpenPage().CoreViews.CollectionNotificationView!;
        notice.SceneObject.SetActive(true);
        notice.Init("Crab");
        notice.Show();
        var (on, off) = (PageStage.ScreenPoint(notice), new Vector2(800, 700));

        // A click on the notice turns the tooltip over, while one elsewhere only closes it: the
        // second click outside leaves it at 0. The last click opens it again for the text checks.
        foreach (var (point, scale) in new[] { (on, 0), (on, 1), (off, 0), (off, 0), (on, 1) })
        {
            stage.Game.Click(point);
            stage.Game.StepSeconds(0.5f);
            Assert.Equal(scale, notice.Part("Tooltip").LocalScale.X);
        }

        Assert.Equal("For your collection: Crab", notice.Text("Tooltip"));
        // The language changes with the notice already set up, so its text must follow without
        // another Init.
        Localization.Select(Localization.FindLocale("de"));
        Assert.StartsWith("Für deine Sammlung: Kr", notice.Text("Tooltip"));
    });

    private sealed class FoldingWidget : BaseCoreWidget
    {
        /// <summary>
        /// The action does nothing, which leaves only the folding of BaseCoreWidget under test.
        /// </summary>
        protected override void OnActionButtonClicked()
        {
        }
    }
}
