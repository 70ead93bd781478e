/*
 * Ends a hint early in four different situations and checks that nothing of it is left behind.
 * Each case opens a mini game, starts its hint, makes sure that filter, hand and mask are up, and
 * then calls EndHint.
 */
using System.Numerics;
using Quillmar.UI;
using Vesk.Core.MiniGames;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

/// <summary>A hint cut short, as when the level goes while the wand's hint waits for the player.</summary>
public class HintEndTests
{
    [Theory]
    [InlineData("cover")]
    [InlineData("sequence")]
    [InlineData("drop")]
    [InlineData("final tap")]
    public void A_hint_cut_short_lets_go_of_the_input_the_hand_and_its_wait(string step) => LevelStage.Run(stage =>
    {
        BaseMiniGame game = step switch
        {
            "cover" => stage.OpenGame<CoveredItemMiniGame>(CoveredItemMiniGameTests.Covers),
            "sequence" => TapMiniGameTests.Open(stage),
            _ => InteractionMiniGameTests.Open(stage, withTap: step == "final tap"),
        };
        // The last tap is reached once both fruits have been dropped in place, each with 1.1
        // seconds to settle.
        if (step == "final tap")
        {
            foreach (var fruit in new[] { "Apple", "Pear" })
            {
                InteractionMiniGameTests.Part((InteractionMiniGame)game, fruit).DropAt(Vector2.Zero);
                stage.Game.StepSeconds(1.1f);
            }
        }

        // Kept without awaiting, because the hint waits for a player who does not act.
        var hint = game.ShowHint();
        stage.Game.StepSeconds(0.5f);
        Assert.True(InputManager.HasFilter && MiniGameStage.IsHandOut && MiniGameStage.IsMaskUp);

        game.EndHint();
        _ = SimpleMaskView.Hide();
        stage.Game.StepSeconds(1);

        Assert.False(InputManager.HasFilter || MiniGameStage.IsHandOut || MiniGameStage.IsMaskUp);
        Assert.Empty(ControlUtility.CurrentControls);
        // The hint's task has to complete as well, or whoever awaits it would hang.
        Assert.True(hint.IsCompleted);
    });
}
