/*
 * Checks that a welcome-back gift reaches the wallet exactly once, whatever happens to the box
 * that presents it. Start seeds an absence and a reward table and starts the game; StartAndOpen
 * then reads the rewards, records them as collected and opens the box with them. The grant
 * therefore comes before the box, and the tests compare Wallet with Gift both while it is open and
 * after Settle has seen it close.
 */
using System.Collections.Generic;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.WelcomeBacks;

public sealed class WelcomeBackMessageBoxTests
{
    /// <summary>
    /// The tier is also the number of reward cells expected in the box. Tier 0 opens it with an
    /// empty list, which must still show and close.
    /// </summary>
    [Theory]
    [InlineData("claim", 1)]
    [InlineData("claim", 3)]
    [InlineData("escape", 3)]
    [InlineData("claim", 0)]
    public void The_gifts_are_in_the_wallet_before_the_box_opens_and_it_ends_with_them_once(string how, int tier) =>
        Headless.Run(game =>
        {
            var box = StartAndOpen(game, tier);
            Assert.Equal(Gift(tier), Wallet);
            // A missing Bucks entry counts as 0, which is what tier 0 expects.
            Assert.Equal(Gift(tier).Bucks, Fixture.OnDisk<ResourcesData>().Resources.GetValueOrDefault(Bucks)?.Amount ?? 0);
            Assert.Equal(tier, box.GetComponentsInChildren<ShinyRewardResourceViewNew>().Count);

            if (how == "claim")
            {
                game.Tap(box, "Frame/Claim");
                game.StepSeconds(0.1f);
                var scales = box.GetComponentsInChildren<ShinyRewardResourceViewNew>().Select(cell => cell.Transform.LocalScale.X);
                // The cells have to shrink or grow in step, so they share one scale. The test
                // allows fewer than one distinct value because tier 0 has no cells.
                Assert.True(scales.Distinct().Count() <= 1);
            }
            else
            {
                game.Press(Key.Escape);
            }

            Settle(game);

            Assert.Equal(Gift(tier), Wallet);
            Assert.False(Service.Data.WelcomeBack.IsRewardAvailable());
        });

    [Fact]
    public void An_uncovered_box_neither_grants_again_nor_adds_cells() => Headless.Run(game =>
    {
        var box = StartAndOpen(game, 3);
        // The dialog covers the box and CloseLast then uncovers it. If being shown again repeated
        // the setup, there would be more than three cells, or the wallet would hold more than one
        // gift.
        MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new() { Message = "" });
        game.StepSeconds(1);
        MessageManager.CloseLast();
        game.StepSeconds(1);

        Assert.True(MessageManager.IsTop<WelcomeBackMessageBox>());
        Assert.Equal(3, box.GetComponentsInChildren<ShinyRewardResourceViewNew>().Count);
        game.Tap(box, "Frame/Claim");
        Settle(game);
        Assert.Equal(Gift(3), Wallet);
    });

    /// <summary>
    /// A negative value stands for a game dropped before any box opens; the others are seconds
    /// between the tap on Claim and the drop.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(2)]
    public void A_game_dropped_around_the_gift_has_it_once(float secondsAfterClaim)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            if (secondsAfterClaim < 0)
            {
                Start(game, 3);
                // Recording the collection must be enough to grant and save the gift, as no box is
                // opened in this case.
                Service.Data.WelcomeBack.OnRewardCollected();
                return;
            }

            game.Tap(StartAndOpen(game, 3), "Frame/Claim");
            game.StepSeconds(secondsAfterClaim);
        });

        Headless.Run(options, game =>
        {
            // Start is not used here because it would write a new absence over the data saved by
            // the first run.
            game.StartGame();
            Assert.Equal((Gift(3), false), (Wallet, Service.Data.WelcomeBack.IsRewardAvailable()));
        });
    }

    private static (int Bucks, int Gems) Wallet => (RewardStage.Wallet(Bucks), RewardStage.Wallet(Gems));

    /// <summary>
    /// The booster of the third tier is left out, as only bucks and gems are compared.
    /// </summary>
    private static (int Bucks, int Gems) Gift(int tier) => tier switch
    {
        1 => (40, 0),
        3 => (300, 15),
        _ => (0, 0),
    };

    /// <summary>Back after ten days, with a gift of one reward at 3 days and of three at 7.</summary>
    private static void Start(HeadlessGame game, int tier)
    {
        Boot.Replace<WelcomeBackConfig>("""
            rewards:
              - {targetAbsenceDays: 3, rewards: [Bucks: 40]}
              - {targetAbsenceDays: 7, rewards: [Bucks: 300, Gems: 15, HintBooster: 1]}
            """);
        var now = game.Clock.GetUtcNow().UtcDateTime;
        // Four days pass the 3-day mark only and give 40 bucks. Ten days pass both marks, yet only
        // the 7-day entry is given: 300 bucks, not 340. Zero days give nothing.
        var days = tier switch { 1 => 4, 3 => 10, _ => 0 };
        // The absence is counted back from the game's clock, and it has to be on disk before the
        // game starts and loads it.
        Fixture.PutOnDisk(new WelcomeBackData { LastLoginDate = now.AddDays(-days), LongestAbsenceCount = days });
        game.StartGame();
    }

    /// <summary>As the main page's open action does: takes the gift, records it, and opens the box with it.</summary>
    private static WelcomeBackMessageBox StartAndOpen(HeadlessGame game, int tier)
    {
        Start(game, tier);
        var welcome = Service.Data.WelcomeBack;
        // The rewards are read before the collection is recorded, since after that none are
        // available. Null, meaning no gift, becomes an empty list.
        List<ResourceAdjustment> rewards = welcome.GetRewards() ?? [];
        welcome.OnRewardCollected();
        return game.Shown<WelcomeBackMessageBox>(
            MessageManager.Open<WelcomeBackMessageBox, WelcomeBackMessageBox.Data>(new(rewards)));
    }

    private static void Settle(HeadlessGame game)
    {
        // An empty stack alone is not enough, because the layer's input blocker may outlast the
        // box.
        game.StepUntil(() => MessageManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.MessageBox));
        game.StepSeconds(1);
    }
}
