/*
 * Checks the puzzles page over a running level: which boosters it offers, how it frames the
 * location and how its Home button leaves. OpenPuzzlesPage does for this page what
 * PageStage.OpenPage does for the level page, and needs a level started first. The Home test
 * shares its checks with the level page through HomeTwice.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class CorePuzzlesPageTests
{
    private static CorePuzzlesPage OpenPuzzlesPage(LevelStage stage)
    {
        stage.Game.Await(PageManager.Open<CorePuzzlesPage>().WaitForShowComplete());
        // The page counts as shown before the loading screen is gone, so both are waited for;
        // otherwise clicks could meet the transition instead of the page. The two further steps
        // let the layout catch up.
        stage.Game.StepUntil(() => !PageManager.IsInTransition && Scenes.FindComponents<LoadingTransition>() is []);
        stage.Game.Step(2);
        return PageManager.GetPage<CorePuzzlesPage>()!;
    }

    /// <summary>
    /// Texts come in the order of the hierarchy, so comparing two snapshots also notices a text
    /// that moved, appeared or vanished.
    /// </summary>
    private static string[] Texts(Component page) => [.. page.GetComponentsInChildren<SdfText>().Select(text => text.Text)];

    [Fact]
    public void It_offers_the_wand_alone_and_a_reload_keeps_its_texts() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = OpenPuzzlesPage(stage);
        // Other booster buttons may exist on the page as long as they are inactive or disabled.
        var buttons = page.GetComponentsInChildren<BoosterButton>().Where(button => button.IsActiveAndEnabled);
        Assert.Equal([ResourceType.WandBooster], buttons.Select(button => button.ResourceType));
        stage.Game.StepSeconds(5);
        var before = Texts(page);

        Fixture.CompleteLevel(LevelStage.Episode, LevelStage.Level);
        var reloads = 0;
        // Counting the reloads keeps the comparison of texts honest: with no reload at all, the
        // texts would match for the wrong reason.
        CoreGameController.Reloaded += () => reloads++;
        Services.Require<CoreGameService>().Reload(LevelStage.NextLevel);
        stage.Game.StepSeconds(5);

        Assert.Equal(1, reloads);

        Assert.Equal(before, Texts(page));
    });

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_location_is_seen_as_the_message_boxes_see_it_also_after_a_resize(int width, int height) =>
        LevelStage.Run(stage =>
        {
            stage.Start(PageStage.Board);
            OpenPuzzlesPage(stage);
            // The resize comes after the page is open, so the framing must be renewed and not just
            // set once on opening.
            stage.Game.Resize(width, height);
            stage.Game.Step(2);

            var location = CameraManager.GetSceneCamera(LevelLayers.Location)!;
            var message = CameraManager.GetSceneCamera(LayerManager.MessageBox)!;
            Assert.Equal(message.ZoomFactor, location.ZoomFactor);
            Near.Equal(message.Rect.Min, location.Rect.Min, 0.001f);
            Near.Equal(message.Rect.Max, location.Rect.Max, 0.001f);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_clicked_twice_leads_to_the_main_page_once(bool fromMainPage) =>
        LevelStage.Run(stage =>
        {
            stage.Start(PageStage.Board);
            if (fromMainPage)
                stage.Game.Await(PageManager.Open<MainPage>().WaitForShowComplete());
            var page = OpenPuzzlesPage(stage);
            // Home is clicked here five seconds into the page, whereas the level page's test
            // clicks soon after opening.
            stage.Game.StepSeconds(5);

            HomeTwice.ClickAndCheck<CorePuzzlesPage>(stage, page.HomeButton);
        });
}
