using Quillmar.Engine;
using Vesk.Core;
using Vesk.Tutorial.Views;
using Vesk.UI;

namespace Vesk.Tutorial;

/// <summary>Once the first item is found, gives the level page back its footer, its buttons and zooming.</summary>
public sealed class Level1FirstItemFoundSoftTutorial : SoftTutorialRunner
{
    protected override TutorialStepsQueue Queue { get; } = new(
        new ToggleSceneObject(() => Page.CoreViews.Footer, true),
        new ShowViews(new TutorialViews.Param(
            true,
            () => new Background.Param(true, LevelLayers.Location),
            () => new Speech.Param(
                "Tutorial/Message/Level1HintBoosterHardTutorial/Speech1", new(0, -10.2f), LevelLayers.Interface))),
        Level1ItemHardTutorial.ToggleStoreButton(true),
        new ToggleSceneObject(() => Page.HomeButton.SceneObject, true),
        new ToggleSceneObject(() => Page.SettingsButton.SceneObject, true),
        new ToggleZoom(true));

    private static CoreGamePage Page => PageManager.RequirePage<CoreGamePage>();

    // A game that ended between the hard tutorial and this one comes back on the main page; the steps need a level.
    private static bool IsLevelShown => PageManager.IsTop<CoreGamePage>() && !PageManager.IsInTransition;

    protected override void OnPrepared() => StartWhenLevelShown().Forget();

    private async GameTask StartWhenLevelShown()
    {
        var tutorials = Services.Require<TutorialService>();
        await GameTask.WaitUntil(() => !tutorials.IsHardTutorialRunning && IsLevelShown, CancellationToken);
        Start();
    }
}
