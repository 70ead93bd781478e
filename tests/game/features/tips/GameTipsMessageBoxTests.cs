/*
 * Runs the tips message box in a headless level stage and judges it by what is on screen. The
 * tests open a sheet through Open, wait on the returned context for a show or close to finish, and
 * then read the X scale of the tip and arrow views with Shown. A view counts as shown once its
 * scale is above zero, so views that exist but have not popped in yet read as false.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.MetaFeatures;

public sealed class GameTipsMessageBoxTests
{
    [Fact]
    public void Every_sheet_pops_its_tips_in_one_by_one_and_a_click_anywhere_closes_it() => LevelStage.Run(stage =>
    {
        var game = stage.Game;
        stage.Start("");
        foreach (var type in Enum.GetValues<GameTipsType>())
        {
            var opening = Open(type);
            game.Await(opening.WaitForShowStart());
            // The first tip pops in between 0.2 and 0.4 seconds after the show starts, so the two
            // equal steps fall on either side of it.
            game.StepSeconds(0.2f);
            Assert.Equal([false, false, false], Shown<GameTipView>());
            game.StepSeconds(0.2f);
            Assert.Equal([true, false, false], Shown<GameTipView>());
            Assert.Equal([true, false], Shown<GameTipArrowView>());

            game.Click(new Vector2(5, 5));
            game.Await(opening.WaitForCloseComplete());
            game.Step();
            Assert.Empty(Shown<GameTipView>());
            // A box that kept its tip prefab loaded after closing would fail here.
            Assert.Null(Service.Load.Get(new AssetReference("ui/tips/Tip")));
        }
    });

    [Fact]
    public void The_tips_return_after_another_message_has_covered_them() => LevelStage.Run(stage =>
    {
        stage.Start("");
        stage.Game.Await(Open(GameTipsType.Gameplay).WaitForShowComplete());
        stage.Game.Await(Open(GameTipsType.Tasks).WaitForShowComplete());

        stage.Game.Await(MessageManager.CloseLastAsync());
        stage.Settle();

        // The search covers all scenes, so exactly three entries also means that the closed Tasks
        // sheet left no views behind.
        Assert.Equal([true, true, true], Shown<GameTipView>());
    });

    [Fact]
    public void A_missing_sheet_is_logged_and_can_be_closed() => LevelStage.Run(stage =>
    {
        Boot.Replace<GameTipsConfigs>("");
        stage.Start("");

        stage.Game.Await(Open(GameTipsType.Tasks).WaitForShowComplete());
        stage.Game.Await(MessageManager.CloseLastAsync());

        Assert.Equal(["Could not load tips for Tasks."], stage.Game.TakeErrors());
    });

    private static IContext Open(GameTipsType type) =>
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = type });

    private static bool[] Shown<T>()
        where T : Component => [.. Scenes.FindComponents<T>().Select(view => view.Transform.LocalScale.X > 0)];
}
