/*
 * Checks that a gift shown in the reward box is paid exactly once, whichever button is used and
 * wherever the game stops. Most tests open the box through BoxStage, claim or close it, step time,
 * and compare the Bucks and Gems in the wallet. The later ones end a session partway and start new
 * ones on the same data folder, where the gift must arrive by itself. Payment comes some time
 * after the tap, so checks at 0.3 seconds see the claim still on its way.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.StoreViews.BoxStage;

namespace Vesk.Tests.StoreViews;

public sealed class RewardMessageBoxTests
{
    [Theory]
    [InlineData(false, "Claim", 30, 5, "")]
    [InlineData(true, "Plain", 30, 5, "Shown Declined")]
    [InlineData(true, "Double", 60, 10, "Shown Accepted Completed")]
    public void Only_the_claim_pays_and_then_closes_the_box(
        bool canClaimDouble, string button, int bucks, int gems, string reported) => Headless.Run(game =>
    {
        game.StartGame();
        var gift = Gift();
        var box = game.OpenAndSettle(canClaimDouble, gift);
        Assert.Equal(canClaimDouble ? ["Double", "Plain"] : ["Claim"], box.ShownButtons().Order());
        Assert.Equal((0, 0), Wallet);

        game.Claim(box, button);
        game.StepSeconds(0.3f);
        Assert.Equal((0, 0), Wallet);
        game.Settle();

        Assert.Equal((bucks, gems), Wallet);
        // Reads the amounts from the very list handed to the box: doubling shows up there too, as
        // 60 and 10.
        Assert.Equal([bucks, gems], gift.Select(reward => reward.Amount));
        Assert.Equal(reported, game.OfferStates());
    });

    [Fact]
    public void Two_rewards_of_one_kind_stay_two_cells_and_an_empty_gift_just_closes() => Headless.Run(game =>
    {
        game.StartGame();
        var box = game.OpenAndSettle(false, [new(ResourceType.Bucks, 3), new(ResourceType.Bucks, 4)]);
        // Rewards of the same type are not merged on screen, though the wallet receives their sum,
        // 3 + 4 = 7.
        Assert.Equal(2, box.GetComponentsInChildren<ShinyRewardResourceViewNew>().Count);
        game.Claim(box);
        game.Settle();
        Assert.Equal((7, 0), Wallet);

        box = game.OpenAndSettle(false, []);
        game.Claim(box);
        game.StepSeconds(0.3f);
        // Even with nothing to pay, the box closes only after a delay, not on the tap itself.
        Assert.False(MessageManager.IsStackEmpty);
        game.Settle();
        Assert.Equal((7, 0), Wallet);
    });

    [Fact]
    public void The_plain_claim_waits_for_its_fade_and_a_failed_video_leaves_the_gift_as_it_was() => Headless.Run(game =>
    {
        game.StartGame();
        // Waits only until the box is open, not until its buttons have settled, so the tap 1.5
        // seconds later lands while Plain is still fading in.
        var box = game.Shown<RewardMessageBox>(Open(true, Gift()));
        game.StepSeconds(1.5f);
        game.Tap(box, "Frame/Buttons/Plain");
        game.StepSeconds(2.5f);
        // The early tap is dropped, not remembered: 2.5 seconds later the box is still open and
        // unpaid.
        Assert.Equal((true, (0, 0)), (MessageManager.IsTop<RewardMessageBox>(), Wallet));

        RewardStage.BreakVideos();
        game.Tap(box, "Frame/Buttons/Double");
        game.StepSeconds(1);
        Assert.Equal((true, (0, 0)), (MessageManager.IsTop<RewardMessageBox>(), Wallet));
        Assert.Contains(Texts.Get("FloatingMessage/SomethingWentWrong"), Toasts);
        // A blocker left over from the failed video would make the claim below impossible.
        Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));

        game.Claim(box, "Plain");
        game.Settle();
        Assert.Equal((30, 5), Wallet);
        // Declined appears once, from the second tap on Plain, so the early tap reported nothing.
        // The video that failed to display is still reported as Completed.
        Assert.Equal("Shown Accepted Completed Declined", game.OfferStates());
    });

    [Fact]
    public void The_back_key_leaves_it_open_and_closing_it_unclaimed_pays_the_gift_once() => Headless.Run(game =>
    {
        game.StartGame();
        game.OpenAndSettle(true, Gift());
        game.Press(Key.Escape);
        game.StepSeconds(1);
        Assert.Equal((true, (0, 0)), (MessageManager.IsTop<RewardMessageBox>(), Wallet));

        // Closing from code, unlike the back key, goes through, and the unclaimed gift is paid
        // undoubled.
        MessageManager.CloseLast();
        game.Settle();
        Assert.Equal((30, 5), Wallet);
        game.StepSeconds(2);
        Assert.Equal((30, 5), Wallet);
    });

    [Fact]
    public void A_box_covered_while_its_claim_flies_closes_once_it_is_uncovered() => Headless.Run(game =>
    {
        game.StartGame();
        var box = game.OpenAndSettle(false, Gift());
        game.Claim(box);
        // Opened right after the claim, before the payment has arrived. The wallet is still paid
        // while the box is covered.
        MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(new() { Message = "" });
        game.StepSeconds(3);
        Assert.Equal((false, (30, 5)), (MessageManager.IsTop<RewardMessageBox>(), Wallet));

        MessageManager.CloseLast();
        game.Settle();
        Assert.Equal((30, 5), Wallet);
    });

    [Theory]
    [InlineData("opening", 30)]
    [InlineData("opened", 30)]
    [InlineData("flying", 30)]
    [InlineData("claimed", 30)]
    [InlineData("closed", 30)]
    [InlineData("watching", 30)]
    [InlineData("doubled", 60)]
    public void A_game_dropped_at_any_step_of_the_box_has_the_gift_once_at_the_next_start(string step, int bucks)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartGame();
            // Ends the session one step after opening, before the box has been shown, so the gift
            // must already be stored by then.
            if (step == "opening")
            {
                Open(true, Gift());
                game.Step();
                return;
            }

            var box = game.OpenAndSettle(true, Gift());
            switch (step)
            {
                case "flying" or "claimed":
                    game.Claim(box, "Plain");
                    // At 0.3 seconds the claim is still on its way; after 4 seconds it has been
                    // paid, so the restart must not pay it again.
                    game.StepSeconds(step == "flying" ? 0.3f : 4);
                    break;
                case "closed":
                    MessageManager.CloseLast();
                    game.Settle();
                    break;
                case "watching":
                    game.Tap(box, "Frame/Buttons/Double");
                    // Stops with the advertisement on screen and never finishes it, so only the
                    // plain 30 is due.
                    game.StepUntil(() => Sdk.Mediation.Overlay is not null);
                    break;
                case "doubled":
                    game.Claim(box, "Double");
                    // The video has been watched but the payment has not arrived, so the doubled
                    // amount must survive the restart.
                    game.StepSeconds(0.3f);
                    break;
            }
        });

        // The second restart catches a gift that is paid again at every start.
        for (var restart = 0; restart < 2; restart++)
        {
            Headless.Run(options, game =>
            {
                game.StartGame();
                game.StepSeconds(1);
                // The gift holds 30 Bucks and 5 Gems, so Gems are a sixth of Bucks, doubled or
                // not: 30 gives 5 and 60 gives 10.
                Assert.Equal((bucks, bucks / 6), Wallet);
            });
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Whichever_save_of_a_claim_is_the_last_the_gift_is_paid_once(int saves)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartGame();
            var box = game.OpenAndSettle(false, Gift());
            // Put in place once the box is open, so the gift itself is already saved. That is why
            // even 0 further saves must end in full payment.
            Storage.Disk = new DyingDisk(saves);
            game.Claim(box);
            game.Settle();
        });

        Headless.Run(options, game =>
        {
            game.StartGame();
            game.StepSeconds(1);
            Assert.Equal((30, 5), Wallet);
        });
    }

    /// <summary>Keeps so many saves and no later one, as a kill would: nor does it delete anything after them.</summary>
    private sealed class DyingDisk(int saves) : SaveDisk
    {
        public override void Replace(string draft, string path)
        {
            if (saves-- > 0)
                base.Replace(draft, path);
        }

        // A group's list of what it puts in place goes last: a kill leaves it for the next start to finish.
        public override void Delete(string path)
        {
            // Looks at the count without lowering it. With 1 save, a delete before that save goes
            // through, and one after it is skipped because Replace has brought the count to 0.
            if (saves > 0)
                base.Delete(path);
        }
    }
}
