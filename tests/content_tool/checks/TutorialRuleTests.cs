/*
 * Checks that TutorialRule notices when content and tutorials drift apart. Each case swaps one
 * text in a shipped file, adds the result under the same path and expects a single fault from the
 * rule. The edits touch the tutorials themselves and also the feature, object and level files they
 * depend on, so a change to any of those can break a tutorial.
 */
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class TutorialRuleTests
{
    /// <summary>
    /// Neighbouring cases tell similar slips apart: item 9 is not on the board at all, while item 3
    /// is refused because it must lie in the open. Moving the mini-game tutorial from Beach3 to
    /// Beach4 fails on the order of levels, although its mini-game id stays 1.
    /// </summary>
    [Theory]
    [InlineData("config/TutorialConfig", "itemId: 1}", "itemId: 9}", "no item 9 on the board")]
    [InlineData("config/TutorialConfig", "itemId: 1}", "itemId: 3}", "must lie in the open")]
    [InlineData("config/TutorialConfig", "hardRunners:\n", "hardRunners:\n  - Level1ItemHardTutorial: {episodeId: Beach, levelId: Beach1, itemId: 1}\n", "exactly one")]
    [InlineData("config/TutorialConfig", "itemsAmount: 3", "itemsAmount: 8", "find number 3")]
    [InlineData("config/TutorialConfig", "itemId: -1}", "itemId: 9}", "whose id is -1")]
    [InlineData("config/TutorialConfig", "interactiveObjectId: 1", "interactiveObjectId: 2", "needs an object 2")]
    [InlineData("config/InteractiveObjectsConfig", "triggerType: InitialLevel", "triggerType: TimeElapsed, param1: '5'", "hands out items from the start")]
    [InlineData("config/TutorialConfig", "levelId: Beach3, miniGameId: 1", "levelId: Beach3, miniGameId: 5", "no mini-game 5")]
    [InlineData("config/TutorialConfig", "levelId: Beach3, miniGameId: 1", "levelId: Beach4, miniGameId: 1", "Beach3 comes before Beach4")]
    [InlineData("config/FeatureUnlockConfig", "TasksItem: [CompletedLevelsCount >= 4]", "TasksItem: [CompletedLevelsCount > 0]", "TasksItem must wait")]
    [InlineData("config/FeatureUnlockConfig", "RateUsFirstShow: [CompletedLevelsCount >= 9]", "RateUsFirstShow: [Initial]", "RateUsFirstShow must wait")]
    [InlineData("levels/Beach1", "IceCream: [on the lemonade counter]", "IceCream: [on the lemonade counter]\npickups: [{id: Wallet, at: on the red bench}]", "no pickup")]
    public void A_slip_that_would_break_a_tutorial_is_one_fault(string path, string right, string wrong, string message) =>
        Headless.Run(game =>
        {
            var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
            // Without a match the swap would do nothing, and the case would run on content that is
            // still right.
            Assert.Contains(right, shipped);
            TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));

            Assert.Contains(message, Assert.Single(new TutorialRule().Check()).Message);
        });
}
