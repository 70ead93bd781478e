using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Tutorial;
using Vesk.Tutorial.Views;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The tutorial's overlay over a level, as its scripts show it: on an item, on a booster button, and its stand-alone
/// pieces. Each is closed as a player would, and a picture of each is left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class TutorialInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_tutorial_over_a_level(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.LearnFirstLevel();
        player.WaitForBoard();

        player.Read(() => ShowOn(Eyes.Items.OrderBy(Eyes.DistanceFromView).First(), "Tips/Gameplay/Find", 9.6f, 7));
        player.Wait(1);
        player.Screenshot("item");
        player.Click("CloseButton");
        player.WaitUntil(() => Scenes.FindComponents<TutorialViews>() is []);

        player.Read(() => ShowOn(
            Scenes.FindComponents<BoosterButton>().First(button => button.ResourceType == ResourceType.HintBooster),
            "Tips/Gameplay/Boosters",
            -10.2f,
            8));
        player.Wait(1);
        player.Screenshot("booster");
        player.Click("CloseButton");
        player.WaitUntil(() => Scenes.FindComponents<TutorialViews>() is []);

        player.Read(() =>
        {
            var speech = TutorialMentorSpeech.Handle().SetCloseByTap(true).SetMessage("Tips/Gameplay/Look")
                .SetPosition(new Vector2(0, -10.2f)).SetBackgroundEnabled(true).SetLayer(8);
            speech.Show();
            TutorialArrow.Show(new Vector2(-5, 6), rotation: 30);
            TutorialHand.PinchTo(new Vector3(5, 4, 0), scale: 0.5f);
            return true;
        });
        player.Wait(1);
        player.Screenshot("pieces");
        player.Click("CloseButton");
        player.WaitUntil(() => Scenes.FindComponents<TutorialMentorSpeech>() is []);
        player.Read(() =>
        {
            TutorialArrow.Hide();
            TutorialHand.Hide();
            return true;
        });
    });

    // Dims the layer of the thing, and cuts it clear with the hand on it; the text stands on the pages' layer.
    private static bool ShowOn(Component thing, string key, float textY, int layer)
    {
        var at = thing.Transform.Position;
        var param = new TutorialViews.Param(
            tapToContinue: true,
            () => new Background.Param(isEnabled: true, layer),
            () => new Speech.Param(key, new Vector2(0, textY)),
            () => new Tutorial.Views.Mask.Param(layer, new SimpleMaskView.SelectAreaParams(at, 5)),
            () => new Hand.Param(new Hand.PointParam(at.XY()), layer));
        param.Execute();
        TutorialViews.Show(param).Forget();
        return true;
    }
}
