/*
 * Follows the wheel widget on the level page: its tab slides it out, its wheel opens the popup,
 * and the back key closes that again. The level page has no top bar of its own, so the bar must
 * show only while the popup is up.
 */
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.FortuneWheel;

public sealed class WheelOfFortuneCoreWidgetTests
{
    [Fact]
    public void The_level_page_folds_out_its_wheel_and_has_no_top_bar_once_the_wheel_has_gone() => LevelStage.Run(stage =>
    {
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {WheelOfFortune: [Initial]}");
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        var slide = page.Part("Slide");
        // Read before the tab is clicked, as the same transform then slides from -6.6 to 0.
        var hidden = slide.LocalPosition.X;

        stage.Click(page.Part("Tab"));
        stage.Game.StepSeconds(1);
        Assert.Equal((-6.6f, 0), (hidden, slide.LocalPosition.X));

        stage.Click(slide.Part("Wheel"));
        stage.Game.StepUntil(() => PopupManager.IsTop<WheelOfFortunePopup>() && !PopupManager.IsInTransition);
        stage.Game.StepSeconds(1);
        Assert.True(WheelStage.TopBar.Shown);

        stage.Game.Press(Key.Escape);
        stage.Game.StepUntil(() => PopupManager.IsStackEmpty);
        stage.Game.StepSeconds(1);
        Assert.False(WheelStage.TopBar.Shown);
    });
}
