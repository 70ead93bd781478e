/*
 * Opens the real level page over a LevelStage's level and gives tests short ways to click, find
 * and read things on it. A level has to be started or opened first; then OpenPage brings up the
 * page, ScreenPoint turns a component into a window position for clicks, and Part and Text look
 * things up by name.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;

namespace Vesk.Tests.Screens;

/// <summary>Plays a <see cref="LevelStage"/>'s level on the real page.</summary>
public static class PageStage
{
    /// <summary>Two crabs, an anchor and a starfish, all in view.</summary>
    public const string Board = """
        items:
          - {uniqueID: 1, id: Crab, enabledInitially: true, zoneID: 5, localPosition: [-6, 0]}
          - {uniqueID: 2, id: Crab, enabledInitially: true, zoneID: 5, localPosition: [-2, 0]}
          - {uniqueID: 3, id: Anchor, enabledInitially: true, zoneID: 5, localPosition: [2, 0]}
          - {uniqueID: 4, id: Starfish, enabledInitially: true, zoneID: 5, localPosition: [6, 0]}
        targets: [{itemID: Crab, amount: 2}, {itemID: Anchor, amount: 1}, {itemID: Starfish, amount: 1}]
        """;

    /// <summary>
    /// Can be called again after the page was closed, and then returns the page now open; a
    /// reference kept from before should not be used on.
    /// </summary>
    public static CoreGamePage OpenPage(this LevelStage stage)
    {
        stage.Game.Await(PageManager.Open<CoreGamePage>().WaitForShowComplete());
        // Showing, the page transition and the loading screen end separately, so waiting for the
        // first alone could let a click land too early.
        stage.Game.StepUntil(() => !PageManager.IsInTransition && Scenes.FindComponents<LoadingTransition>() is []);
        stage.Game.Step(2);
        return PageManager.GetPage<CoreGamePage>()!;
    }

    /// <summary>
    /// Aims at the component's own position, not at the centre of its collider, and does not wait
    /// for what the click sets off.
    /// </summary>
    public static void Click(this LevelStage stage, Component onPage) => stage.Game.Click(ScreenPoint(onPage));

    /// <summary>Clicks the first such item on the board.</summary>
    public static void Find(this LevelStage stage, string id) => stage.Click((IClickableItem)Services
        .Require<CoreGameService>().RequireSubService<ItemFinderSubService>().UnlockedItems.First(item => item.ID == id));

    /// <summary>
    /// The camera is chosen by the component's layer, so the same call serves items on the board
    /// and controls of the interface.
    /// </summary>
    public static Vector2 ScreenPoint(Component thing) =>
        CameraManager.GetCamera(thing.SceneObject.Layer)!.WorldToScreenPoint(thing.Transform.Position).XY();

    /// <summary>The first descendant of that name.</summary>
    public static Transform Part(this Component root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.Name == name);

    /// <summary>
    /// Reads inactive texts too, so a result does not prove that the player can see it.
    /// </summary>
    public static string Text(this Component root, string name) =>
        root.Part(name).GetComponentInChildren<SdfText>(includeInactive: true)!.Text;
}
