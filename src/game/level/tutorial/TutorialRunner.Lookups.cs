/*
 * Gives tutorial steps access to the objects they point at: items, interactive objects, mini games
 * and booster buttons, plus a full-screen button. The level lookups go through the current
 * CoreGameService on each call and share Missing for the case that nothing is found. They rely on
 * the level's services being there, so they belong in a step's run and not in the building of the
 * queue.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.UI;

namespace Vesk.Tutorial;

// What steps point at. They ask when they run, since there is no level yet when the queue is built.
public abstract partial class TutorialRunner
{
    private static CoreGameService Level => Services.Require<CoreGameService>();

    /// <summary>An invisible button over the whole screen.</summary>
    public static Button CreateButton(int layer = 10)
    {
        // Each call makes a new object, and nothing here keeps or destroys it, so that is up to
        // the caller.
        var root = new SceneObject("[Tutorial] FullScreen Button").SetLayer(layer);
        // The button has no image; this 100 by 100 collider gives it its area.
        root.AddComponent<BoxCollider2D>().Size = new Vector2(100);
        return root.AddComponent<Button>();
    }

    /// <summary>
    /// Null if the level has no such item, so a step must be ready to have no target. The next two
    /// lookups work alike.
    /// </summary>
    protected static ItemView? GetItemView(int itemId) =>
        Level.RequireSubService<ItemFinderSubService>().TryGetItem(itemId, out var view)
            ? view
            : Missing<ItemView>("item", itemId);

    protected static BaseInteractiveObject? GetInteractiveObject(int uniqueId) =>
        Level.RequireSubService<InteractiveObjectsSubService>().TryGetInteractiveObject(uniqueId, out var found)
            ? found
            : Missing<BaseInteractiveObject>("interactive object", uniqueId);

    protected static BaseMiniGame? GetMiniGame(int uniqueId) =>
        Level.RequireSubService<MiniGamesSubService>().TryGetMiniGame(uniqueId, out var miniGame)
            ? miniGame
            : Missing<BaseMiniGame>("mini game", uniqueId);

    /// <summary>
    /// Looks on the level's page and not in its services, so that page and its booster buttons must
    /// exist by the time a step calls this.
    /// </summary>
    protected static BoosterButton GetBoosterButton(ResourceType type) =>
        Required(PageManager.RequirePage<CoreGamePage>().CoreViews.BoosterButtons, "booster buttons").GetBoosterButton(type);

    /// <summary>
    /// Turns a failed lookup into a warning and a null, so that a wrong id in a tutorial can be
    /// traced in the log without an exception from here.
    /// </summary>
    private static T? Missing<T>(string kind, int uniqueId)
        where T : class
    {
        Log.Warning($"Unable to find {kind} with unique id {uniqueId}");
        return null;
    }
}
