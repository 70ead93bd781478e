using System.Linq;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>Until a floating message is on its way up, such as a locked card's or a booster's.</summary>
    public void WaitForMessage() => Do(_game, () => Hands.Until(
        () => Scenes.FindComponents<FloatingMessage>().Any(message => message.IsActiveAndEnabled), "a floating message"));

    /// <summary>As a player drags the window's edge, while the game runs.</summary>
    public void Resize(int width, int height) => Do(_game, () => Hands.Resize(width, height));

    /// <summary>
    /// Finds every item of the level that no mini-game holds, with those that objects hand out, and leaves the games
    /// unsolved: what remains to find lies in them.
    /// </summary>
    public void FindAllOutsideGames() => Do(_game, () =>
    {
        while (true)
        {
            // Items found may bring later ones, which need a moment to turn up.
            var waited = 0f;
            Tutor.Until(() => Eyes.IsBoardFree, "the board to be free");
            while (!Eyes.Items.Any(IsOpen) && !Eyes.ReadyObjects.Any() && waited < 3)
            {
                Hands.Wait(0.5f);
                waited += 0.5f;
            }

            if (Eyes.Items.Any(IsOpen))
                Tap(Eyes.Items.Where(IsOpen));
            else if (Eyes.ReadyObjects.Any())
                Tap(Eyes.ReadyObjects);
            else
                return;
        }
    });
}
