/*
 * Checks that the level page lets a player reach the board's corners, fold the footer, see the
 * targets above a banner and get home, even when something throws. Each test starts a level from a
 * board text inside LevelStage.Run, then opens the page over it, since the page shows the level
 * that runs. Input goes through the simulated game as clicks, drags and wheel turns, and Settle
 * lets the motion end before results are read. Tests that read a state earlier do so because that
 * moment is the point.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class CoreGamePageTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1000, 900)]
    [InlineData(540, 960)]
    [InlineData(405, 945)]
    [InlineData(1680, 720)]
    public void Every_corner_can_be_dragged_clear_of_the_interface(int width, int height) => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        stage.Game.Resize(width, height);
        stage.Game.Step(2);

        foreach (var _ in (string[])["with the footer", "without it"])
        {
            foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
            {
                // Drags run from the middle away from the corner, so the board follows and brings
                // that corner in. At 1600x900 the corner (1, 1) gives a drag from (800, 450) to
                // (80, 45). Ten drags push the view as far as it will go from wherever the
                // previous corner left it.
                var middle = new Vector2(width, height) / 2;
                for (var i = 0; i < 10; i++)
                    stage.Game.Drag(middle, middle - corner * middle * 0.9f);

                var spot = corner * new Vector2(47.9f, 29.9f);
                var point = CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(spot.WithZ(0));
                Assert.True(new Rect(0, 0, width, height).Contains(point.XY()));
                // Only the height is compared, so a corner fails even when it lies beside a box,
                // as long as it falls within that box's vertical band. The point is carried
                // through the screen because board and interface have cameras of their own.
                var y = CameraManager.GetCamera(LevelLayers.Interface)!.ScreenToWorldPoint(point).Y;
                Assert.DoesNotContain(page.GetComponentsInChildren<BoxCollider2D>(), box =>
                    box.SceneObject.Layer == LevelLayers.Interface && box.Bounds.Min.Y < y && y < box.Bounds.Max.Y);
            }

            // Folds the footer for the second pass. The strings of the outer loop only name the
            // passes.
            stage.Click(page.Part("Handle"));
            stage.Settle();
        }
    });

    [Fact]
    public void The_footer_can_turn_back_half_way_and_stays_away_in_a_resized_window() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        var shown = PageStage.ScreenPoint(page.FooterContainer).Y;

        stage.Click(page.Part("Handle"));
        Assert.False(page.IsFooterVisible);
        // Stops the slide on its way, so the second click has to reverse a moving footer.
        // IsFooterVisible has already flipped by then, as it follows the click and not the slide.
        stage.Game.StepSeconds(0.2f);
        stage.Click(page.Part("Handle"));
        stage.Settle();
        Assert.True(page.IsFooterVisible);
        Assert.Equal(shown, PageStage.ScreenPoint(page.FooterContainer).Y, 0.1f);

        stage.Click(page.Part("Handle"));
        // The window changes before the footer has settled, so its hidden place must be worked out
        // for the new height and not the old one.
        stage.Game.Resize(405, 945);
        stage.Settle();
        Assert.Equal(0, PageStage.ScreenPoint(page.FooterContainer).Y, 0.1f);
    });

    [Fact]
    public void The_targets_keep_clear_of_a_banner_for_as_long_as_it_shows() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var ads = Services.Require<AdsService>();
        ads.ShowBanner(AdsService.BannerPlacement.Default);
        var cell = stage.OpenPage().CoreViews.LevelTargetsView.GetTargetView("Crab")!;
        var raised = cell.Position.Y;

        // No step follows, so the cell has to drop within this very call.
        ads.HideBanner();

        Assert.Equal(3.62f, raised - cell.Position.Y, 0.001f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_clicked_twice_leads_to_the_main_page_once(bool fromMainPage) => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        // With the main page already in the stack, Home has a page to go back to; without it, one
        // has to be opened. Both ways must end alike.
        if (fromMainPage)
            stage.Game.Await(PageManager.Open<MainPage>().WaitForShowComplete());
        var page = stage.OpenPage();
        // Moves the zoom away from 1, which leaves the final check something to see undone.
        stage.Game.TurnWheel(new Vector2(800, 450), 3);

        HomeTwice.ClickAndCheck<CoreGamePage>(stage, page.HomeButton);
        Assert.Equal(1, CameraManager.GetSceneCamera(LevelLayers.Location)!.ZoomFactor);
    });

    [Fact]
    public void An_error_on_the_way_home_leaves_the_level_playable() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        // The exception is raised while the level is being left, and the crab found afterwards
        // proves that play goes on: 1 of the board's 4 targets.
        Service.Data.Game.GameLeft += () => throw new InvalidOperationException("No way out");

        stage.Click(page.HomeButton);
        stage.Settle();
        stage.Find("Crab");
        stage.Settle();

        Assert.Contains("No way out", Assert.Single(stage.Game.TakeErrors()));
        Assert.Equal("1/4", page.Text("Progress"));
    });

    [Fact]
    public void A_level_that_fails_to_load_can_be_left() => LevelStage.Run(stage =>
    {
        // The board has targets but no items. The page must still open, and its Home button work,
        // over a level whose loading ended in an error.
        stage.Start("targets: [{itemID: Crab, amount: 1}, {itemID: Unicorn, amount: 1}]");

        stage.Click(stage.OpenPage().HomeButton);
        stage.Settle();

        Assert.Contains("Unicorn", Assert.Single(stage.Game.TakeErrors()));
        Assert.True(PageManager.IsTop<MainPage>());
    });

    [Fact]
    public void A_press_shows_a_circle_and_the_info_button_the_tips() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var info = stage.OpenPage().Part("Info");

        stage.Click(info);
        stage.Settle();

        // Single also fails if one press leaves two circles.
        Near.Equal(info.Position.XY(), Scenes.FindComponents<TapCircleView>().Single().Position2D, 0.1f);
        Assert.Equal("How to play", MessageManager.GetMessage<GameTipsMessageBox>()!.Text("Title"));
    });
}
