using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

/// <summary>What the Home button of either level page must do when it is clicked twice in a row.</summary>
internal static class HomeTwice
{
    public static void ClickAndCheck<TPage>(LevelStage stage, Button home)
        where TPage : Page
    {
        var point = PageStage.ScreenPoint(home);
        var departures = 0;
        Service.Data.Game.GameLeft += () => departures++;

        stage.Game.Click(point);
        stage.Game.Click(point);
        stage.Settle();

        Assert.Equal(1, departures);
        Assert.True(PageManager.IsTop<MainPage>());
        Assert.False(PageManager.IsInStack<TPage>() || Services.IsServiceRegistered<CoreGameService>());
        Assert.False(LoadingTransition.Scope.HasCurrentTransition || Blocker.IsBlocking(LevelLayers.Interface));
        // It was clicked while the level's welcome played, which goes with the level.
        Assert.DoesNotContain(Scenes.FindComponents<LocationIntroduction>(), intro => intro.SceneObject.ActiveInHierarchy);
    }
}
